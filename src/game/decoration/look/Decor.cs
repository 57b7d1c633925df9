namespace Sunvarrow.Decoration;

/// <summary>The parts that the manor's scenes are made of. They stand in the world and are touched through colliders.</summary>
public static class Decor
{
    /// <summary>The side of the square sprites that are stretched over the screen.</summary>
    public const float LayerSize = 64;

    public static Vector2 FullScreenScale => Screen.Size / LayerSize;

    /// <summary>A symbol of the rooms' interface sheet, or any sprite by its whole path.</summary>
    public static string PathOf(string picture) => picture.Contains('/') ? picture : "Art/decoration/interface/" + picture;

    public static SceneObject Picture(string picture) => Picture(picture, Color.White);

    public static SceneObject Picture(string picture, Color tint) =>
        new SceneObject(picture[(picture.LastIndexOf('/') + 1)..]).Having(new SpriteRenderer(PathOf(picture)) { Color = tint });

    /// <summary>
    /// Holds art that is measured in screen pixels, under a parent that is scaled by <paramref name="parentScale"/>.
    /// </summary>
    public static SceneObject Pixels(float parentScale, params IEnumerable<SceneObject> content) =>
        new SceneObject("Pixels").Scaled(1 / parentScale).With(content);

    public static SceneObject Cover(string name, string picture, Color tint) =>
        Picture(picture, tint).Named(name).Scaled(FullScreenScale.X, FullScreenScale.Y);

    public static SceneObject BlackCover(string name) => Cover(name, "solid-layer", Color.Black);

    public static SceneObject TapToContinue() =>
        Kit.Pill("String/opening_tap", Tone.Teal, 60).At(0, -488).Having(new Pulse(), new FadeIn()).Hidden();

    extension(SceneObject self)
    {
        public SceneObject Drawn(Depth depth) =>
            self.Having(new DrawGroup { SortingLayer = RoomLayers.Of(depth), SortingOrder = (int)depth });

        /// <summary>Gives it the name by which a touch recognises it, and a region to touch.</summary>
        public SceneObject Touchable(string name, float width, float height) =>
            self.Named(name).Having(new BoxCollider(width, height));

        /// <summary>Makes a sized part of the kit touchable all over.</summary>
        public SceneObject Touchable(string name) => self.Touchable(name, self.Rect.Size.X, self.Rect.Size.Y);

        /// <summary>Shows the child at a place among its children, and hides the others.</summary>
        public void ShowOnlyChild(int index)
        {
            for (var i = 0; i < self.Children.Count; i++)
                self.Children[i].SetActive(i == index);
        }
    }
}
