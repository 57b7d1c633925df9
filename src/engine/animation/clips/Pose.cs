namespace Sunvarrow.Engine.Animation;

/// <summary>What clips have done to one part or object, relative to how it rests.</summary>
struct Pose()
{
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public float Rotation;
    public float Opacity = 1;
    public Vector4 Tint = Vector4.One;
    public bool Active = true;

    /// <summary>The attachment a clip asks for; null leaves the slot as it is.</summary>
    public string? Attachment;

    /// <summary>Movement, turns and scaling pile up, so a wave can ride on top of keys; the rest replace.</summary>
    public void Apply(Channel channel, float time)
    {
        var value = channel.Curve.At(time);
        switch (channel.Property)
        {
            case ChannelProperty.X: Offset.X += value.X; break;
            case ChannelProperty.Y: Offset.Y += value.X; break;
            case ChannelProperty.Move: Offset += value.AsVector2(); break;
            case ChannelProperty.Scale: Scale *= value.AsVector2(); break;
            case ChannelProperty.Rotate: Rotation += value.X; break;
            case ChannelProperty.Opacity: Opacity = Math.Clamp(value.X, 0, 1); break;
            case ChannelProperty.Tint: Tint = value; break;
            case ChannelProperty.Show: Attachment = channel.Attachments[(int)value.X]; break;
            case ChannelProperty.Active: Active = value.X > 0; break;
        }
    }

    /// <summary>Pulls this pose back towards an earlier one, by 1 at the start of a cross-fade and 0 at its end.</summary>
    public void BlendFrom(in Pose earlier, float weight)
    {
        Offset = Vector2.Lerp(Offset, earlier.Offset, weight);
        Scale = Vector2.Lerp(Scale, earlier.Scale, weight);
        Rotation += MathF.IEEERemainder(earlier.Rotation - Rotation, 360) * weight;
        Opacity = float.Lerp(Opacity, earlier.Opacity, weight);
        Tint = Vector4.Lerp(Tint, earlier.Tint, weight);
    }
}
