namespace Sunvarrow.Engine.Routines;

/// <summary>The common tweens of a scene object. Each starts from the value the object has when it is made.</summary>
public static class Tweening
{
    extension(SceneObject self)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            self.Between(self.Position, position, seconds, value => self.Position = value);

        public Tween MoveLocalTo(Vector2 position, float seconds) =>
            self.Between(self.LocalPosition, position, seconds, value => self.LocalPosition = value);

        public Tween MoveAnchoredTo(Vector2 position, float seconds) =>
            self.Between(self.Offset, position, seconds, value => self.Offset = value);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            self.Between(self.LocalScale, scale, seconds, value => self.LocalScale = value);

        public Tween RotateTo(float degrees, float seconds) =>
            self.Between(new(self.Rotation), new(degrees), seconds, value => self.Rotation = value.X);

        public Tween FadeTo(float opacity, float seconds) =>
            self.Between(new(self.Opacity), new(opacity), seconds, value => self.Opacity = value.X);

        /// <summary>Moves to a world position in a number of arcs of the given height.</summary>
        public Tween JumpTo(Vector2 position, float height, int jumps, float seconds)
        {
            var from = self.Position;
            return new Tween(self, seconds, t =>
            {
                var arc = t * jumps % 1;
                self.Position = Vector2.Lerp(from, position, t) + new Vector2(0, 4 * height * arc * (1 - arc));
            }).Eased(Ease.Linear);
        }

        /// <summary>
        /// Swings about its place <paramref name="vibrato"/> times a second, ever less. Each swing turns back on the
        /// last, give or take <paramref name="randomness"/> degrees. Shakes add up, and leave the object where it was.
        /// </summary>
        public Tween Shake(float seconds, float strength, int vibrato, float randomness = 90)
        {
            var looks = World.Current.Looks;
            var swings = new Vector2[Math.Max(2, (int)(vibrato * seconds)) + 2];
            var angle = looks.Range(0f, 360f);
            for (var i = 1; i < swings.Length - 1; i++)
            {
                angle += 180 + looks.Range(-randomness, randomness);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                swings[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / (swings.Length - 2));
            }

            var applied = Vector2.Zero;
            return new Tween(self, seconds, t =>
            {
                var place = t * (swings.Length - 1);
                var swing = Math.Min((int)place, swings.Length - 2);
                var offset = Vector2.Lerp(swings[swing], swings[swing + 1], place - swing);
                self.LocalPosition += offset - applied;
                applied = offset;
            }).Eased(Ease.Linear);
        }

        public void StopTweens() => World.Current.Tweens.StopAllOf(self);

        Tween Between(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            new(self, seconds, t => set(Vector2.Lerp(from, to, t)));
    }
}
