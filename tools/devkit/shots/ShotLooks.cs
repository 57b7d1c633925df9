namespace Sunvarrow.Devkit;

/// <summary>
/// What a player would see as broken in a painted frame, judged from the texts as they were drawn rather than from
/// the pixels: letters the face cannot show, words in another language, text that runs out of its box, a letter left
/// alone on a line, and a label that lies over a button that is not its own.
/// </summary>
public static class ShotLooks
{
    /// <summary>Less overlap than this, on either side, is a label touching a button rather than covering it.</summary>
    const float Touching = 6;

    const int Shown = 40;

    /// <param name="order">Where each renderer came in the frame, back to front.</param>
    public static IEnumerable<string> Faults(World world, string language, IReadOnlyList<DrawnText> texts,
        IReadOnlyDictionary<Renderer, int> order)
    {
        world.MakeCurrent();
        var buttons = Buttons(world, order).ToList();
        foreach (var text in texts.Where(text => text.Text.Any(char.IsLetterOrDigit)))
        {
            var shown = $"\"{Short(text.Text)}\"";
            if (text.Layout.MissingLetters.ToList() is [_, ..] missing)
                yield return $"{shown} has letters that its face cannot show: "
                    + string.Join(" ", missing.Select(letter => $"U+{letter:X4}"));
            if (TermLanguages.Current.ForeignTo(language, text.Text) is { } foreign)
                yield return $"{shown} is {foreign}, not {language}";
            if (text.Layout.Overflows)
                yield return $"{shown} runs out of its box ({Size(text.Ink)} in {Size(text.Box)})";
            if (text.Layout.LeavesALetterAlone)
                yield return $"{shown} leaves a letter alone on a line: " + string.Join(" / ", text.Layout.Lines);
            foreach (var (button, _, _) in buttons.Where(button => Covers(text, order[text.Label], button)))
                yield return $"{shown} covers the button {Name(button)}";
            foreach (var (button, _, _) in buttons.Where(button => StraddlesEdge(text, button)))
                yield return $"the badge of {shown} lies across the edge of the button {Name(button)}";
        }
    }

    /// <summary>The buttons that were drawn, with where they are on screen and when their drawing began.</summary>
    static IEnumerable<(Button Button, Bounds Area, int Drawn)> Buttons(World world, IReadOnlyDictionary<Renderer, int> order) =>
        from root in world.Scenes.Roots
        from node in Descendants(root)
        let button = node.Get<Button>()
        where button is { Enabled: true, Squashes: true } && node.HasRect
        let drawn = Descendants(node).SelectMany(part => part.Components.OfType<Renderer>())
            .Select(renderer => order.GetValueOrDefault(renderer, int.MaxValue)).DefaultIfEmpty(int.MaxValue).Min()
        where drawn < int.MaxValue
        select (button, node.Rect.Bounds.Transform(ToScreen(node)), drawn);

    static IEnumerable<SceneObject> Descendants(SceneObject node) => node.ActiveInHierarchy
        ? node.Children.SelectMany(Descendants).Prepend(node)
        : [];

    /// <summary>
    /// A text covers a button when it is drawn over a good part of it, a press there still reaches the button, so no
    /// panel lies between, and the text is neither the button's own nor a part of a piece little larger than the
    /// button, as the count on a slot is.
    /// </summary>
    static bool Covers(DrawnText text, int drawn, (Button Button, Bounds Area, int Drawn) button)
    {
        var overlap = text.Ink.Intersect(button.Area);
        var piece = button.Button.Object.Parent is { HasRect: true } parent
            && parent.Rect.Size.X * parent.Rect.Size.Y <= 2 * button.Button.Rect.Size.X * button.Button.Rect.Size.Y
            ? parent
            : button.Button.Object;
        if (overlap.Width < Touching || overlap.Height < Touching || drawn < button.Drawn || text.Label.Object.IsWithin(piece))
            return false;
        return PointerRouter.TargetAt(overlap.Center)?.Object is { } reached
            && (reached == button.Button.Object || reached.IsWithin(button.Button.Object));
    }

    /// <summary>
    /// A badge of the button's own may sit at a corner, and a tab on its top edge heads it as the art has it; one that
    /// lies across the middle of its bottom or a side cuts into the button's face.
    /// </summary>
    static bool StraddlesEdge(DrawnText text, (Button Button, Bounds Area, int Drawn) button)
    {
        var node = text.Label.Object.Parent;
        while (node != null && node != button.Button.Object && node.Get<Image>() == null)
            node = node.Parent;
        if (node == null || node == button.Button.Object || !node.IsWithin(button.Button.Object) || !node.HasRect)
            return false;
        var (badge, face) = (node.Rect.Bounds.Transform(ToScreen(node)), button.Area);
        var acrossX = badge.Min.X < face.Center.X && badge.Max.X > face.Center.X;
        var acrossY = badge.Min.Y < face.Center.Y && badge.Max.Y > face.Center.Y;
        return (acrossX && Crosses(badge.Min.Y, badge.Max.Y, face.Min.Y))
            || (acrossY && (Crosses(badge.Min.X, badge.Max.X, face.Min.X) || Crosses(badge.Min.X, badge.Max.X, face.Max.X)));

        static bool Crosses(float from, float to, float edge) => from + Touching < edge && to - Touching > edge;
    }

    static bool IsWithin(this SceneObject node, SceneObject other)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
            if (parent == other)
                return true;
        return node == other;
    }

    static Matrix3x2 ToScreen(SceneObject node) => node.GetInParents<DrawGroup>() is { IsOverlay: true }
        ? node.WorldMatrix
        : node.WorldMatrix * (Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.CreateTranslation(Screen.Center));

    /// <summary>The button's name, after its holder's where its own says only what it is made of.</summary>
    static string Name(Button button)
    {
        var name = button.Object.Name is "Image" or "Button" && button.Object.Parent is { } holder
            ? $"{holder.Name}/{button.Object.Name}"
            : button.Object.Name;
        return button.Object.GetInChildren<Label>() is { Text: { Length: > 0 } caption } ? $"{name} (\"{Short(caption)}\")" : name;
    }

    static string Size(Bounds area) => $"{area.Width:0}×{area.Height:0}";

    static string Short(string text)
    {
        var oneLine = text.ReplaceLineEndings(" ");
        return oneLine.Length <= Shown ? oneLine : oneLine[..Shown] + "…";
    }
}
