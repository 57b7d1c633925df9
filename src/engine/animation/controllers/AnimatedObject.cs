namespace Sunvarrow.Engine.Animation;

/// <summary>An object that a controller moves. Properties that no clip is keying stay the game's to change.</summary>
sealed class AnimatedObject(SceneObject target)
{
    readonly ITintable? _tintable = target.Get<ITintable>();
    Pose _rest = new();
    Pose _shown = new();
    int _keyed;

    public void Show(Clip clip, int index, float time)
    {
        var pose = new Pose();
        int keyed = 0;
        foreach (var channel in clip.Channels)
        {
            if (channel.Target != index)
                continue;
            pose.Apply(channel, time);
            keyed |= 1 << (int)channel.Property;
        }
        if ((keyed | _keyed) != 0)
            Write(pose, keyed);
    }

    /// <summary>Undoes the clip, so that the game may rearrange a hidden object. What was switched on or off stays so.</summary>
    public void Release() => Write(new Pose { Active = target.ActiveSelf }, _keyed & (1 << (int)ChannelProperty.Active));

    void Write(in Pose pose, int keyed)
    {
        // Movement and turns are added to wherever the layout or the game has put the object.
        target.Offset += pose.Offset - _shown.Offset;
        target.Rotation += pose.Rotation - _shown.Rotation;
        if (Choose(ChannelProperty.Scale, target.LocalScale, ref _rest.Scale))
            target.LocalScale = _rest.Scale * pose.Scale;
        if (Choose(ChannelProperty.Opacity, target.Opacity, ref _rest.Opacity))
            target.Opacity = Has(keyed, ChannelProperty.Opacity) ? pose.Opacity : _rest.Opacity;
        if (_tintable?.Color is { } color
            && Choose(ChannelProperty.Tint, new Vector4(color.R, color.G, color.B, color.A), ref _rest.Tint))
        {
            var tint = Has(keyed, ChannelProperty.Tint) ? pose.Tint : _rest.Tint;
            _tintable.Color = new Color(tint.X, tint.Y, tint.Z, tint.W);
        }

        // Last, since switching the controller's own object off leads back here.
        bool switches = Choose(ChannelProperty.Active, target.ActiveSelf, ref _rest.Active);
        (_shown, _keyed) = (pose, keyed);
        if (switches)
            target.SetActive(Has(keyed, ChannelProperty.Active) ? pose.Active : _rest.Active);

        // Whether to write a property: while it is keyed, and once more to put back what it was before.
        bool Choose<T>(ChannelProperty property, T current, ref T rest)
        {
            if (!Has(_keyed, property))
                rest = current;
            return Has(keyed | _keyed, property);
        }
    }

    static bool Has(int mask, ChannelProperty property) => (mask >> (int)property & 1) != 0;
}
