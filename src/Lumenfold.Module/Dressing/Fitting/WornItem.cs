namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Marks a placed item, and takes with it what it added to the avatar's skeleton.</summary>
internal sealed class WornItem : Component
{
    private readonly HashSet<ItemAttachment> attachments = [];

    /// <summary>Keeps an object in the skeleton for as long as this item, or another that holds it, is worn.</summary>
    public void Hold(SceneObject added)
    {
        var attachment = added.GetOrAdd<ItemAttachment>();
        if (attachments.Add(attachment))
            attachment.Holders++;
    }

    protected override void OnDestroy()
    {
        foreach (var attachment in attachments)
        {
            if (--attachment.Holders == 0)
                attachment.Object.DestroyNow();
        }
    }
}

/// <summary>Marks a bone or a collider that worn items have added to a skeleton.</summary>
internal sealed class ItemAttachment : Component
{
    public int Holders { get; set; }
}
