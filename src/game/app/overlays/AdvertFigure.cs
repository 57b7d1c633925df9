namespace Sunvarrow.App;

/// <summary>An advertisement's figure, flapping, snipping or shining away.</summary>
public sealed class AdvertFigure : Component
{
    readonly Advert _advert;
    readonly SceneObject _body, _part;

    public AdvertFigure(Advert advert)
    {
        _advert = advert;
        _body = new SceneObject("Body").Having(new SpriteRenderer { Sprite = Resources.Sprite(advert.Figure) });

        // Both pictures are drawn in one frame, so the part belongs where its pivot lies in it.
        var part = Resources.Sprite(advert.MovingPart);
        _part = new SceneObject("Part").Having(new SpriteRenderer { Sprite = part }).At(-part.Bounds.Center);
        Object.With(_body.With(_part));
    }

    protected override void Update()
    {
        float swing = float.SinPi(2 * (float)(Time.UnscaledElapsed % _advert.SwaySeconds) / _advert.SwaySeconds);
        _part.Rotation = swing * _advert.SwayDegrees;
        _body.LocalPosition = new Vector2(0, swing * _advert.Bob);
    }
}
