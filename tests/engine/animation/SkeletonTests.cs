using static Sunvarrow.Tests.Engine.Animation.AnimationStudio;

namespace Sunvarrow.Tests.Engine.Animation;

public sealed class SkeletonTests
{
    const string Figure = """
        sheet squares
        part red
          part arm green blue=green-cold
        skin cold suffix -cold

        clip idle 1
          event .5 Blink
        clip wave .5
          event .25 Up
          event .5 Down
          arm rotate Linear 0:0 .5:90
        """;

    [Fact]
    public void A_clip_raises_its_events_and_completes_although_another_is_queued()
    {
        using var studio = new AnimationStudio(("figure.rig", Figure));
        var figure = studio.Show(new Skeleton("figure"));
        int start = Time.Frame;
        List<string> heard = [];
        figure.EventFired += name => heard.Add($"{name} {Time.Frame - start}");
        figure.StartRoutine(Watch(figure.PlayThenLoop("wave", "idle")));

        studio.Step(125);

        Assert.Equal(["Up 15", "waited 15", "Down 30", "done 30", "Blink 60", "Blink 120"], heard);

        IEnumerator<Wait> Watch(TrackEntry wave)
        {
            yield return wave.Event("Up");
            heard.Add($"waited {Time.Frame - start}");
            yield return wave.Completion;
            heard.Add($"done {Time.Frame - start}");
        }
    }

    [Fact]
    public void A_long_step_skips_no_event_and_nothing_waits_on_a_replaced_or_missing_clip()
    {
        using var studio = new AnimationStudio(("figure.rig", Figure));
        var figure = studio.Show(new Skeleton("figure") { Speed = 60 });
        List<string> heard = [];
        figure.EventFired += heard.Add;
        var replaced = figure.Play("idle");
        figure.Loop("wave");
        Assert.True(replaced.IsDone);
        studio.Step();
        Assert.Equal(["Up", "Down", "Up", "Down"], heard);

        TrackEntry missing = null!;
        Assert.Contains("\"dance\"", Assert.Single(studio.ExpectErrors(() => missing = figure.Play("dance"))));
        studio.Step();
        Assert.True(missing.IsDone);
    }

    [Fact]
    public void Parts_assemble_as_they_lie_on_the_sheet_and_turn_about_their_pivots()
    {
        using var studio = new AnimationStudio(("figure.rig", Figure));
        var figure = studio.Show(new Skeleton("figure"));
        Assert.Equal((Red, Green), (studio.ColorAt(0, 0), studio.ColorAt(100, 0)));

        figure.Skin = "cold";
        Assert.Equal((Color.Black, Blue), (studio.ColorAt(100, 0), studio.ColorAt(100, 80)));

        figure.Skin = null;
        figure.Play("wave");
        studio.Run(1);
        Assert.Equal(Green, studio.ColorAt(20, 80));

        figure.SetAttachment("arm", null);
        Assert.Equal(Color.Black, studio.ColorAt(20, 80));
    }

    [Fact]
    public void Included_clips_skip_the_parts_a_rig_lacks()
    {
        using var studio = new AnimationStudio(
            ("clips.rig", "clip hop 1\n  tail rotate 0:0 1:9\n  red y 60"),
            ("figure.rig", "sheet squares\npart red\ninclude clips"));
        studio.Show(new Skeleton("figure", "hop"));
        Assert.Equal(Red, studio.ColorAt(0, 60));
    }

    [Theory]
    [InlineData("part purple", "squares/purple")]
    [InlineData("clip a 1\n  tail x 1", "no part \"tail\"")]
    [InlineData("clip a 1\n  red x 0:1 Bouncy 1:2", "Bouncy")]
    [InlineData("clip a 1\n  red show pink", "no attachment \"pink\"")]
    [InlineData("clip a 1\n  event 2 Late", "outside the clip")]
    [InlineData("include figure", "includes itself")]
    public void A_faulty_rig_names_its_file_and_the_reason(string lines, string reason)
    {
        using var studio = new AnimationStudio(("figure.rig", "sheet squares\npart red\n" + lines));
        string message = Assert.Throws<AssetException>(() => new Skeleton("figure")).Message;
        Assert.Contains("figure.rig", message);
        Assert.Contains(reason, message);
    }
}
