/*
 * Draws the figure afresh on each Draw: it works out a pose for each part, turns the poses into
 * placements from parent to child, then paints the sprites back to front. A pose starts at rest
 * and takes in the first track, the fade and the higher tracks, in that order. The arrays are kept
 * between draws only to be refilled.
 */
namespace Sunvarrow.Engine.Animation;

public sealed partial class Skeleton
{
    Playhead _fading;
    float _fadeLeft;
    Pose[]? _poses, _fadingPoses;
    Matrix3x2[]? _placements;

    protected internal override void ListSprites(List<Sprite> sprites) =>
        sprites.AddRange(_skin.Sprites.SelectMany(s => s).OfType<Sprite>());

    protected internal override void Draw(Painter painter)
    {
        if (Window is not { } window || !Matrix3x2.Invert(Object.WorldMatrix, out var toLocal))
        {
            DrawFigure(painter);
            return;
        }
        // The window is given in world space, so it is brought into the object's own space first.
        painter.Clip(window.Transform(toLocal));
        DrawFigure(painter);
        painter.Restore();
    }

    void DrawFigure(Painter painter)
    {
        var parts = Rig.Parts;
        var poses = WorkOutPoses();
        _placements ??= new Matrix3x2[parts.Length];
        var root = Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);
        for (int i = 0; i < parts.Length; i++)
        {
            ref var pose = ref poses[i];
            int parent = parts[i].Parent;
            var local = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Rotation));
            local.Translation = pose.Offset;
            _placements[i] = local * (parent < 0 ? root : _placements[parent]);
            // Opacity carries down, 0.5 under 0.5 giving 0.25, and an inactive part hides its
            // children too. One pass is enough because parents come first.
            pose.Opacity *= !pose.Active ? 0 : parent < 0 ? 1 : poses[parent].Opacity;
        }
        foreach (int part in Rig.DrawOrder)
            DrawPart(painter, part, poses[part], _placements[part]);
    }

    void DrawPart(Painter painter, int index, in Pose pose, in Matrix3x2 placement)
    {
        var part = Rig.Parts[index];
        int attachment = part.Attachments.IndexOf(pose.Attachment ?? AttachmentOf(index));
        if (attachment < 0 || _skin.Sprites[index][attachment] is not { } sprite || placement.GetDeterminant() == 0)
            return;
        // A sprite is shifted by how far its pivot lies from the joint, y turned over: pivot (110,
        // 90) with joint (100, 100) gives (10, 10).
        var offset = part.IsLoose ? Vector2.Zero : (sprite.Pivot - part.Joint) * new Vector2(1, -1);
        var tint = pose.Tint * _skin.Tints[index];
        painter.Additive = part.Additive;
        painter.DrawSprite(
            sprite, Matrix3x2.CreateTranslation(offset) * placement,
            Color * new Color(tint.X, tint.Y, tint.Z, tint.W * pose.Opacity));
    }

    Pose[] WorkOutPoses()
    {
        var poses = AtRest(ref _poses);
        if (_tracks[0] is { } first)
            Apply(first.Playhead, poses);
        // The earlier clip's weight falls as time runs out: with a Mix of 0.2 and 0.05 left it is
        // 0.25. A Mix of zero never gets here, so nothing divides by it. Higher tracks come after,
        // and so are not faded.
        if (_fadeLeft > 0)
        {
            var earlier = AtRest(ref _fadingPoses);
            Apply(_fading, earlier);
            for (int i = 0; i < poses.Length; i++)
                poses[i].BlendFrom(earlier[i], _fadeLeft / Rig.Mix);
        }
        for (int track = 1; track < TrackCount; track++)
            if (_tracks[track] is { } entry)
                Apply(entry.Playhead, poses);
        return poses;
    }

    Pose[] AtRest(ref Pose[]? poses)
    {
        poses ??= new Pose[Rig.Parts.Length];
        for (int i = 0; i < poses.Length; i++)
            poses[i] = Rig.Parts[i].Rest;
        return poses;
    }

    static void Apply(in Playhead playhead, Pose[] poses)
    {
        foreach (var channel in playhead.Clip.Channels)
            poses[channel.Target].Apply(channel, playhead.Time);
    }
}
