namespace Darvix.Pieces;

public sealed partial class EntityPersist
{
    /// <summary>One placed entity in a world file. The members are the file's keys, in the file's order.</summary>
    public sealed class SerializeInfo
    {
        /// <summary>Written but never read: a loaded entity gets a fresh id.</summary>
        public int uid { get; set; }

        /// <summary>The table row.</summary>
        public int id { get; set; }

        public int pos_x { get; set; }

        public int pos_y { get; set; }

        public int pos_z { get; set; }

        public Cell? cell { get; set; }

        public Shot? shot { get; set; }

        /// <summary>What a cell entity adds.</summary>
        public sealed class Cell
        {
            /// <summary>Lowest level first, since a prop needs the one that it stands on.</summary>
            public List<Prop?>? listProp { get; set; } = [];

            /// <summary>Always 0.</summary>
            public int rotation { get; set; }

            public float height { get; set; }

            /// <summary>A prop's table row, and its turn in steps of 60 degrees.</summary>
            public sealed class Prop
            {
                public int id { get; set; }

                public int rotation { get; set; }
            }
        }

        /// <summary>What a spawner adds.</summary>
        public sealed class Shot
        {
            public int id { get; set; }

            /// <summary>The wave in which it fires.</summary>
            public int index { get; set; }

            public int rotation { get; set; }

            /// <summary>Always 0: the side comes from the table row.</summary>
            public int team { get; set; }
        }
    }
}
