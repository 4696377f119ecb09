using Darvix.Engine.Objects;

namespace Darvix.World;

/// <summary>The second world, drawn over the first by a camera of its own, in which a constellation is shown.</summary>
public sealed class ExtraWorldManager : Component
{
    // Initialize sets these, before anything else is given the world.
    public SceneObject goRoot { get; private set; } = null!;

    public SceneObject goCamera { get; private set; } = null!;

    public Constellation constellation { get; private set; } = null!;

    public void Initialize()
    {
        InitializeRoot();
        InitializeCamera();
        InitializeConstellation();
    }

    private void InitializeRoot()
    {
        goRoot = WorldRoots.RequireTemplate("rootExtraWorld").Instantiate();
        goRoot.Name = "RootExtraWorld";
    }

    private void InitializeCamera()
    {
        goCamera = goRoot.RequirePart("Camera");
        goCamera.Add<ModelViewCamera>().Initialize();
    }

    private void InitializeConstellation()
    {
        constellation = goRoot.RequirePart("Constellation", "goConstellation is null").Add<Constellation>();
        constellation.Initialize();
    }
}
