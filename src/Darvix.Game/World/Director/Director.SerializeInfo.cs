namespace Darvix.World;

public sealed partial class Director
{
    /// <summary>The <c>director</c> part of a world file: the scenes, in the order in which they play.</summary>
    public sealed class SerializeInfo
    {
        public Scene?[]? squence { get; set; } = [];

        /// <summary>One wave's record; see <see cref="Director.Scene"/>.</summary>
        public sealed class Scene
        {
            public int index { get; set; }

            public Director.Scene.func_type forAction { get; set; }

            public int value_forAction { get; set; }

            public Director.Scene.func_type forCut { get; set; }

            public int value_forCut { get; set; }

            public string? message { get; set; }
        }
    }
}
