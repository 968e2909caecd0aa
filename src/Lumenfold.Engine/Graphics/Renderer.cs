namespace Lumenfold.Engine.Graphics;

/// <summary>Shows a mesh, with one material slot for each of its sub-meshes.</summary>
public abstract class Renderer : Component
{
    private readonly List<Material> ownMaterials = [];
    private Material[] sharedMaterials = [];
    private Dictionary<int, PropertyBlock>? blocks;

    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>The materials as they are; changing one changes it for every renderer that shares it.</summary>
    [Authored]
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value;
            DestroyUnusedOwnMaterials();
        }
    }

    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>How much of it shows, from 0 to 1: below 1, what stands behind shows through it. Its shadow stays whole.</summary>
    public float Coverage { get; set => field = float.Clamp01(value); } = 1;

    public Material? SharedMaterial
    {
        get => sharedMaterials.FirstOrDefault();
        set => SharedMaterials = value is null ? [] : [value, .. sharedMaterials.Skip(1)];
    }

    /// <summary>
    /// The first material as this renderer's own: a shared one is copied on first use, and one that is set is taken over.
    /// Own materials are destroyed when they are replaced, and with the renderer.
    /// </summary>
    public Material? Material
    {
        get => sharedMaterials.Length > 0 ? Own(0) : null;
        set
        {
            if (value != null && !ownMaterials.Contains(value))
                ownMaterials.Add(value);
            SharedMaterial = value;
        }
    }

    /// <summary>Every material as this renderer's own; see <see cref="Material"/>.</summary>
    public Material[] Materials => [.. Enumerable.Range(0, sharedMaterials.Length).Select(Own)];

    /// <summary>The box around the mesh, in the world.</summary>
    public Bounds Bounds => BoundsIn(Matrix4x4.Identity);

    /// <summary>The box along the axes of another space, given by the matrix that leads there from the world.</summary>
    public virtual Bounds BoundsIn(in Matrix4x4 space) => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld * space);

    /// <summary>Overrides properties of one slot's material for this renderer alone; none or an empty block undoes it.</summary>
    public void SetPropertyBlock(int slot, PropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
            blocks?.Remove(slot);
        else
            (blocks ??= [])[slot] = new PropertyBlock(block);
    }

    public PropertyBlock? GetPropertyBlock(int slot) => blocks?.GetValueOrDefault(slot);

    protected override void OnDestroy()
    {
        foreach (var material in ownMaterials)
            material.Destroy();
        ownMaterials.Clear();
    }

    private Material Own(int slot)
    {
        if (!ownMaterials.Contains(sharedMaterials[slot]))
        {
            // The array itself may be shared with other renderers.
            sharedMaterials = [.. sharedMaterials];
            sharedMaterials[slot] = new Material(sharedMaterials[slot]);
            ownMaterials.Add(sharedMaterials[slot]);
        }

        return sharedMaterials[slot];
    }

    private void DestroyUnusedOwnMaterials()
    {
        foreach (var material in ownMaterials.Except(sharedMaterials).ToList())
        {
            ownMaterials.Remove(material);
            material.Destroy();
        }
    }
}
