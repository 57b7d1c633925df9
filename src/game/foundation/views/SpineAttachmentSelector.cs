namespace Sunvarrow.Foundation;

/// <summary>Switches a look of the skeleton on its object, in the world or in a panel, by changing what a slot shows.</summary>
public sealed class SpineAttachmentSelector : Component
{
    public bool AssignAttachmentOnStart;
    public string TargetSlot = "";
    public string? TargetSlotAttachment;

    public Skeleton? GetSkeleton() => Object.Get<Skeleton>();

    public void AssignAttachment(string slot, string? attachment) => GetSkeleton()?.SetAttachment(slot, attachment);

    public void AssignAttachment(string? attachment) => AssignAttachment(TargetSlot, attachment);

    protected override void OnStart()
    {
        if (AssignAttachmentOnStart)
            AssignAttachment(TargetSlotAttachment);
    }
}
