using System.Globalization;
using Darvix.Engine.Cameras;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.World;

/// <summary>The scene's one battle world. The lobby, every battle and the editor's maps are loaded into it in turn.</summary>
public sealed partial class WorldManager : Component
{
    /// <summary>The running scene's world.</summary>
    public static WorldManager Current => Instance.worldManager;

    // Initialize sets these, before anything else is given the world.
    public SceneObject goRoot { get; private set; } = null!;

    public RTSCamera rtsCamera { get; private set; } = null!;

    public Director director { get; private set; } = null!;

    public Entities entities { get; private set; } = null!;

    public Field field { get; private set; } = null!;

    public Sky sky { get; private set; } = null!;

    public void Initialize()
    {
        InitializeRoot();
        InitializeCamera();
        InitializeDirector();
        InitializeEntities();
        InitializeField();
        InitializeSky();
    }

    /// <summary>Empties the world for a new map.</summary>
    public void New()
    {
        field.Clear();
        entities.Clear();
        sky.Off();
        director.Clear();
        rtsCamera.ResetCamera(RTSCamera.TYPE.INGAME);
    }

    /// <summary>Loads a map. Its tiles appear over the next two seconds.</summary>
    public void Deserialize(WorldSerializeInfo wsi, bool isSkyOn)
    {
        New();
        field.Deserialize(wsi.field, wsi.additional);
        entities.Deserialize(wsi.entities);
        sky.Deserialize(wsi.sky, isSkyOn);
        director.Deserialize(wsi.director, wsi.additional);
        Instance.NewSerial(wsi.meta?.file);
    }

    /// <summary>Loads the lobby's map, which is seen from close by.</summary>
    public void NewPersona(WorldSerializeInfo buff, bool isSkyOn)
    {
        Deserialize(buff, isSkyOn);
        rtsCamera.ResetCamera(RTSCamera.TYPE.OUTGAME);
    }

    public WorldSerializeInfo Serialize(string serial) => new()
    {
        meta = new() { file = serial, date = TimeUtil.UnixTimeToDateTime(TimeUtil.UnixTime()).ToString(CultureInfo.InvariantCulture) },
        field = field.GetSerializeInfo(),
        entities = entities.GetSerializeInfo(),
        sky = sky.GetSerializeInfo(),
        director = director.GetSerializeInfo(),
    };

    /// <summary>Finds something on the centre tile, where the persona stands in the lobby.</summary>
    public SceneObject? FindAboutPersona(string strProp) =>
        field.GetCell(out var centre, 0, 0, 0) ? centre.getCellEntity?.comCell?.rootProp.OrNull()?.Object.Find(strProp) : null;

    private void InitializeRoot()
    {
        goRoot = SceneObject.FindTagged("Root") ?? WorldRoots.RequireTemplate("rootWorld").Instantiate();
        goRoot.Name = "RootWorld";
    }

    private void InitializeCamera()
    {
        var camera = goRoot.RequirePart("Camera");
        if (Instance.IsDevelopment)
        {
            camera.Require<ClickForwarder>().Enabled = true;
        }

        rtsCamera = camera.Add<RTSCamera>();
        rtsCamera.Initialize();
    }

    private void InitializeDirector() => director = goRoot.RequirePart("Director").Add<Director>();

    private void InitializeEntities()
    {
        entities = goRoot.RequirePart("Entities").Add<Entities>();
        entities.Initialize();
    }

    private void InitializeField()
    {
        field = goRoot.RequirePart("Field").Add<Field>();
        field.Initialize();
    }

    private void InitializeSky()
    {
        sky = goRoot.RequirePart("Sky").Add<Sky>();
        sky.Initialize();
    }
}
