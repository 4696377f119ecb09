using System.Diagnostics.CodeAnalysis;
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>The terrain of one tile: whether units may stand there, its height, and the props stacked on it.</summary>
public sealed class EntityCell : EntityComponent
{
    private const float GuideHeight = 0.015f;

    private readonly List<Entity> childProop = [];
    private readonly OrderedDictionary<int, Entity> props = [];

    // Kept, because the props are also cleared when the scene ends and the hub no longer knows this world.
    private readonly Entities registry = Registry;

    private BlockState state = BlockState.drop;

    /// <summary>What a tile does to units: it blocks them, bears them or lets them fall.</summary>
    public enum BlockState
    {
        unpass,
        pass,
        drop,
    }

    /// <summary>The ground prop, on which all the others stand.</summary>
    public Entity? rootProp { get; private set; }

    /// <summary>Every prop of the cell by its table row's id.</summary>
    public IReadOnlyDictionary<int, Entity> dicEntityProp => props;

    public float Height
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition with { Y = value };
    }

    public BlockState getState => state;

    public BlockState setState
    {
        set => state = value;
    }

    public bool isPassable => state == BlockState.pass;

    public bool isKnockbackable => state is BlockState.pass or BlockState.drop;

    public override void OnCreate()
    {
        if (Instance.IsDevelopment)
        {
            InitializeDevelopment();
        }

        state = (BlockState)description.initBlockState;
    }

    public void InitializeDevelopment()
    {
        var devUI = entity.comDevUI = SceneUtil.AddComponent<EntityDevUI>(Object);
        var colour = description.strDevCellColor;
        EditorGuide.Add(Object, description.strDevCellTemplate, SceneUtil.StringRBGAHexToColor(colour), GuideHeight);
        devUI.ShowText($"[{colour}]{description.initBlockState}\nR:{description.isReposition}", lift: 0);
        devUI.text.Find("Background")?.Active = false;
    }

    /// <summary>Adds the prop of a table row, or turns it by one step when the cell already has it.</summary>
    public void AddProp(int desc_id)
    {
        if (props.TryGetValue(desc_id, out var present))
        {
            present.comProp?.Turn();
        }
        else if (Table.TryGetValue(out var row, desc_id) && (row.intHierarchyLevel <= 0 ? AddRoot(row) : AddOnRoot(row)) is { } prop)
        {
            props.Add(desc_id, prop);
        }
    }

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "Props load as the other entities do, with the map's additional record, which a prop does not need.")]
    public void AddPropBy(EntityPersist.SerializeInfo.Cell.Prop prop, EntityPersist.Additional? additional)
    {
        AddProp(prop.id);
        dicEntityProp.GetValueOrDefault(prop.id)?.comProp?.DeserializeInfo(prop);
    }

    /// <summary>Removing the root prop takes with it all that stand on it.</summary>
    public void RemoveProp(int desc_id)
    {
        if (!props.TryGetValue(desc_id, out var prop))
        {
            return;
        }

        if (prop == rootProp)
        {
            ClearProp();
        }
        else
        {
            childProop.Remove(prop);
            Discard(prop);
        }
    }

    public void ClearProp()
    {
        foreach (var prop in props.Values)
        {
            registry.Destroy(prop);
        }

        props.Clear();
        childProop.Clear();
        rootProp = null;
    }

    public EntityPersist.SerializeInfo.Cell SerializeInfo() => new()
    {
        height = Height,
        listProp =
        [
            .. props.Values.Select(prop => prop.comProp).OfType<EntityProp>()
                .OrderBy(prop => prop.description.intHierarchyLevel)
                .Select(prop => prop.SerializeInfo()),
        ],
    };

    public void DeserializeBy(EntityPersist.SerializeInfo.Cell deserializeInfo, EntityPersist.Additional? additional)
    {
        foreach (var prop in deserializeInfo.listProp ?? [])
        {
            if (prop is not null)
            {
                AddPropBy(prop, additional);
            }
        }
    }

    protected override void OnDestroyed() => ClearProp();

    private static void Stand(Entity prop, SceneObject on)
    {
        // The prop keeps its facing but not its size in the world, since the ground may be squashed in mid-bounce.
        var facing = prop.Transform.Rotation;
        prop.Object.SetParent(on);
        (prop.Transform.LocalPosition, prop.Transform.Rotation) = (Vector3.Zero, facing);
    }

    private static SceneObject TopOf(Entity root) => root.Object.Find("cellAnimation") ?? root.Object;

    private Entity? AddRoot(Description row)
    {
        if (registry.CreateProp(row) is not { } root)
        {
            return null;
        }

        Stand(root, Object);
        if (rootProp is not null)
        {
            var top = TopOf(root);
            childProop.ForEach(child => Stand(child, top));
            Discard(rootProp);
        }

        return rootProp = root;
    }

    private Entity? AddOnRoot(Description row)
    {
        if (rootProp is null)
        {
            Debug.LogError("Add rootProp before, create this prop.");
            return null;
        }

        var prop = registry.CreateProp(row);
        if (prop is not null)
        {
            Stand(prop, TopOf(rootProp));
            childProop.Add(prop);
        }

        return prop;
    }

    private void Discard(Entity prop)
    {
        props.Remove(prop.description.id);
        registry.Destroy(prop);
    }
}
