namespace Sunvarrow.Engine.Animation;

enum ChannelProperty { X, Y, Move, Scale, Rotate, Opacity, Tint, Show, Active }

/// <summary>One property of one part or child object, animated by a clip.</summary>
/// <param name="Target">The index of the part in its rig, or of the path in its controller.</param>
/// <param name="Attachments">For <see cref="ChannelProperty.Show"/>, the names that the curve's values count through.</param>
sealed record Channel(int Target, ChannelProperty Property, Curve Curve, string[] Attachments);
