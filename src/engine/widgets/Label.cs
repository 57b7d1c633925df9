using SkiaSharp;

namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Text in its object's rectangle, or about its origin when the rectangle has no size; under a canvas or in the world.
/// Nothing is laid out until it is drawn or measured.
/// </summary>
public sealed class Label(TextStyle style, string text = "") : Graphic, ISelfSizing
{
    /// <summary>How far the picture of the text may be enlarged during an animation before it is painted again.</summary>
    const float Slack = 1.3f;

    string _text = text;
    string? _term;
    int? _termRevision;
    (string Text, TextStyle Style, Vector2 Box) _laidOut;
    TextLayout? _layout;
    SKImage? _picture;
    float _pictureDensity, _lastDensity, _alpha = 1;

    public TextStyle Style { get; set; } = style;

    /// <summary>Setting it stops the label following a <see cref="Term"/>.</summary>
    public string Text
    {
        get
        {
            if (_term != null && World.Current.Localization is var terms && terms.Revision != _termRevision)
                (_text, _termRevision) = (terms.Get(_term), terms.Revision);
            return _text;
        }
        set => (_text, _term) = (value, null);
    }

    /// <summary>A term to show, in whatever the language comes to be.</summary>
    public string? Term
    {
        get => _term;
        set => (_term, _termRevision) = (value, null);
    }

    /// <summary>The colour of the letters. Its alpha fades their outline too.</summary>
    public override Color Color
    {
        get => Style.Color.WithAlpha(_alpha);
        set
        {
            _alpha = value.A;
            if (Style.Color != value.WithAlpha(1))
                Style = Style with { Color = value.WithAlpha(1) };
        }
    }

    /// <summary>In a layout, its rectangle takes the width of the text.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>In a layout, its rectangle takes the height of the text.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The room the text takes once wrapped and shrunk.</summary>
    public Vector2 TextSize => Layout.Size;

    TextLayout Layout
    {
        get
        {
            var wanted = (Text, Style, Box: Rect.Size * new Vector2(FitsWidth ? 0 : 1, FitsHeight ? 0 : 1));
            if (_layout == null || wanted != _laidOut)
            {
                (_layout, _laidOut) = (new TextLayout(wanted.Text, Style, wanted.Box), wanted);
                DropPicture();
            }
            return _layout;
        }
    }

    /// <summary>The address of the link tag under a point of the screen.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var layout = Layout;
        var offset = Object.ScreenToLocal(screenPoint) - TopLeftOf(layout);
        return layout.LinkAt(layout.TopLeft + offset.WithY(-offset.Y));
    }

    public void Resize()
    {
        if (FitsWidth || FitsHeight)
            Rect.Size = new Vector2(FitsWidth ? TextSize.X : Rect.Size.X, FitsHeight ? TextSize.Y : Rect.Size.Y);
    }

    protected override void OnDisable() => DropPicture();

    protected internal override void Draw(Painter painter)
    {
        var scale = Painter.ScaleOf(painter.Transform);
        var density = Math.Max(scale.X, scale.Y);
        if (string.IsNullOrEmpty(Text) || !(density > 0))
            return;
        var layout = Layout;
        var picture = PictureFor(layout, density, painter.Density);
        var size = new Vector2(picture.Width, picture.Height) / _pictureDensity;
        var corner = TopLeftOf(layout) + new Vector2(-layout.Margin, layout.Margin - size.Y);

        // At rest the picture lies on whole pixels, or the letters would blur.
        var transform = Matrix3x2.CreateTranslation(corner) * painter.Transform;
        if (density == _pictureDensity)
            transform.Translation = Vector2.Round(transform.Translation);
        painter.DrawImage(picture, new Bounds(Vector2.Zero, size), transform, Color.White.WithAlpha(_alpha * DrawnAlpha));
        if (painter.TextDrawn is { } seen && _alpha * DrawnAlpha * painter.Opacity > 0)
        {
            var ink = new Bounds(TopLeftOf(layout) - new Vector2(0, layout.Size.Y), layout.Size);
            seen(new DrawnText(this, Text, layout, Rect.Bounds.Transform(painter.ToScreen), ink.Transform(painter.ToScreen)));
        }
    }

    Vector2 TopLeftOf(TextLayout layout)
    {
        var area = Rect.Bounds;
        var inset = (area.Size - layout.Size) * layout.Alignment;
        return new Vector2(area.Min.X + inset.X, area.Max.Y - inset.Y);
    }

    /// <summary>While the label grows or shrinks, one picture serves many frames; when it settles it gets an exact one.</summary>
    SKImage PictureFor(TextLayout layout, float density, float screenDensity)
    {
        var settled = density == _lastDensity;
        _lastDensity = density;
        var poppingIn = !settled && density < screenDensity && density > screenDensity / 4;
        var wanted = Math.Min(poppingIn ? screenDensity : density, layout.HighestDensity);
        if (_picture == null || wanted > _pictureDensity * Slack || (settled && wanted != _pictureDensity))
        {
            DropPicture();
            (_picture, _pictureDensity) = (layout.Rasterize(wanted), wanted);
        }
        return _picture;
    }

    void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
