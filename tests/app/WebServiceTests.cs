/*
 * Runs the game's web requests against loopback servers whose replies each test chooses, and
 * checks what reaches the save, the advertising settings and the screen. Start builds a session
 * that points at such a server, and AwaitNetwork steps its frames until a reply has been handled.
 * Replies travel as base64 text of JSON, which is why nearly all of them are wrapped in
 * Response(Base64(...)). The remaining tests need no server: they cover a missing address, links
 * that must not be opened, and the JSON form of a granted item.
 */
using Sunvarrow.Tests.App.Support;
using System.Text.Json;
using Sunvarrow.App;
using static Sunvarrow.Tests.App.Support.LoopbackServer;

namespace Sunvarrow.Tests.App;

public class WebServiceTests
{
    /// <summary>
    /// The reply limit of 1000 bytes is what the "too long" case runs into. Gold starts at 0, so
    /// any grant shows up as a plain number.
    /// </summary>
    static GameSession Start(string address, double timeout = 60) => GameSession.Ready(new SessionOptions
    {
        Settings = JsonSerializer.Serialize(
            new { WebServiceAddress = address, WebTimeoutSeconds = timeout, WebMaxReplyBytes = 1000 }),
        Save = save => save.Gold = 0,
    });

    /// <summary>Frames cost next to no real time here, so the network gets a moment between them.</summary>
    static void AwaitNetwork(GameSession game, Func<bool> done) =>
        game.RunUntil(() => SpinWait.SpinUntil(done, millisecondsTimeout: 5), limitSeconds: 300);

    /// <summary>
    /// Null is a proper reply here and means failure, so the wait looks at the number of replies
    /// and not at their value. Assert.Single then also fails if the callback has run twice by that
    /// time.
    /// </summary>
    static ResCustomerServiceModel? AskSupport(GameSession game)
    {
        var replies = new List<ResCustomerServiceModel?>();
        game.Core.RequestCustomerService(replies.Add);
        AwaitNetwork(game, () => replies.Count > 0);
        return Assert.Single(replies);
    }

    [Fact]
    public void Support_issues_an_identifier_and_then_grants_to_it()
    {
        // One reply for each request, in order: the first hands out the identifier, the second
        // grants, the third refuses. A further request would find the queue empty.
        var replies = new Queue<string>([
            """{ "result": 100, "csid": "A7" }""",
            """{ "result": 200, "items": [["gold", 500, "extra"], ["gold", -90], ["gold", 1000001], ["gold"], null, ["gem", 3], ["noad"]] }""",
            """{ "result": 404 }""",
        ]);
        using var server = new LoopbackServer(_ => Response(Base64(replies.Dequeue())));
        using var game = Start(server.Address);

        AskSupport(game);
        AskSupport(game);
        // Of the gold entries only the 500 counts: a negative number, 1000001, a missing count and
        // a null entry add nothing, and the "extra" is ignored. Had the -90 been applied, the save
        // would hold 410. "noad" works without a count.
        Assert.Equal(("A7", 500, true), (game.ReadSave().CsId, game.ReadSave().Gold, game.ReadSave().NoAds));
        AskSupport(game);

        game.AssertSays("Lobby/option_cs_error1");
        // The last request carries the identifier that the first reply issued.
        Assert.Equal("/vostrel/cs.php?q=" + Base64("""{"gid":"sunvarrow","csid":"A7"}"""), server.Requests.Last());
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("dead")]
    [InlineData("not http")]
    [InlineData("error page")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("wrong types")]
    [InlineData("too long")]
    [InlineData("status 500")]
    [InlineData("status 302")]
    [InlineData("text for a count")]
    [InlineData("true for a count")]
    [InlineData("text for the result")]
    [InlineData("an endless identifier")]
    [InlineData("an identifier with a line break")]
    [InlineData("a number for the identifier")]
    public void A_server_that_fails_changes_nothing_and_the_player_is_told(string fault)
    {
        // Left open on purpose: each case below adds its own ending, and "cut short" sends it as
        // it stands, which is not valid JSON.
        const string Grant = """{ "result": 200, "items": [["gold", 500]""";
        // Several cases carry a good grant of 500 gold beside the fault, so a game that took the
        // good part would be caught. With "status 500" and "status 302" the body is flawless and
        // only the status speaks against it. "silent" falls to the null at the end, which leaves
        // the caller waiting.
        using var server = new LoopbackServer(_ => fault switch
        {
            "not http" => "\u0001\u0002 garbage\n\n",
            "error page" => Response("<h1>Oh dear</h1>", status: 500),
            "empty" => Response(""),
            "cut short" => Response(Base64(Grant)),
            "wrong types" => Response(Base64(Grant + """, ["gold", null], ["gold", 99999999999], 7] }""")),
            "too long" => Response(Base64(Grant + "] }" + new string(' ', 1000))),
            "status 500" => Response(Base64(Grant + "] }"), status: 500),
            "status 302" => Response(Base64(Grant + "] }"), status: 302),
            "text for a count" => Response(Base64("""{ "result": 200, "items": [["gold", "500"]] }""")),
            "true for a count" => Response(Base64("""{ "result": 200, "items": [["gold", true]] }""")),
            "text for the result" => Response(Base64("""{ "result": "200", "items": [["gold", 500]] }""")),
            "an endless identifier" => Response(Base64($$"""{ "result": 100, "csid": "{{new string('7', 65)}}" }""")),
            "an identifier with a line break" => Response(Base64("""{ "result": 100, "csid": "A7\nB" }""")),
            "a number for the identifier" => Response(Base64("""{ "result": 100, "csid": 7 }""")),
            _ => null,
        });
        // Closed before the game asks, so that nothing listens at the address any more.
        if (fault == "dead")
            server.Dispose();
        // Only the silent server has to run into the timeout, so only it gets a short one. The
        // others keep 60 seconds, lest a slow machine turn their fault into a timeout.
        using var game = Start(server.Address, timeout: fault == "silent" ? 0.2 : 60);
        // Taken before the request, so the comparison at the end covers the whole file and not
        // just the gold.
        var save = File.ReadAllBytes(game.SavePath);

        Assert.Null(AskSupport(game));

        game.AssertSays("Common/support_no_answer");
        Assert.Equal(0, game.Core.Gold);
        Assert.Equal(save, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void Without_an_address_the_player_is_told_that_there_is_no_service()
    {
        using var game = GameSession.Ready();

        Assert.Null(AskSupport(game));

        game.AssertSays("Common/support_not_set");
    }

    [Fact]
    public void The_configuration_sets_the_advertising_and_brings_its_picture()
    {
        using var pictures = new LoopbackServer(_ => Response("picture"));
        var banner = new { adlink = "https://a.test/", adimgurl = pictures.Address };
        var config = new { adshowplaycount = 5, adstartforaos = 1, androad = new[] { banner } };
        using var server = new LoopbackServer(_ => Response(Base64(JsonSerializer.Serialize(config))));
        using var game = Start(server.Address);
        var core = game.Core;
        // Called before and after the request, so that the defaults 3, false and no link are
        // proved first and the later values must come from the reply.
        object Advertising() => (core.GetInterstitialAdThreshold(), core.ValidateInitialInterstitialAd(),
            core.GetCrossBannerUrl());
        Assert.Equal((3, false, ""), Advertising());

        // The routine moves on with the game's frames, so it finishes only while AwaitNetwork
        // steps them.
        var request = core.StartRoutine(core.RequestGameConfigProcess());
        AwaitNetwork(game, () => request.IsDone);

        Assert.Equal(["/vostrel/config.php?q=" + Base64("cfg=sunvarrow_desktop&cfgver")], server.Requests);
        Assert.Equal((5, true, "https://a.test/"), Advertising());
        // The picture's bytes are kept as they came; nothing here checks that they form an image.
        Assert.Equal("picture", File.ReadAllText(Path.Combine(game.Folder, "banner.jpg")));
    }

    [Theory]
    [InlineData(200, "5")]
    [InlineData(200, "0")]
    [InlineData(200, "\"5\"")]
    [InlineData(500, "5")]
    public void A_configuration_of_another_form_or_status_changes_nothing(int status, string count)
    {
        // The count goes in unquoted, so the row "\"5\"" becomes a JSON string while 5 and 0 stay
        // numbers.
        var config = $$"""{ "adshowplaycount": {{count}}, "adstartforaos": 1, "androad": [{ "adlink": "https://a.test/" }] }""";
        using var server = new LoopbackServer(_ => Response(Base64(config), status));
        using var game = Start(server.Address);

        var request = game.Core.StartRoutine(game.Core.RequestGameConfigProcess());
        AwaitNetwork(game, () => request.IsDone);

        // The reply counts as a whole or not at all: a count of 0 also keeps out the start flag
        // and the link, though both are well formed.
        bool taken = status == 200 && count == "5";
        Assert.Equal(taken ? (5, true, "https://a.test/") : (3, false, ""),
            (game.Core.GetInterstitialAdThreshold(), game.Core.ValidateInitialInterstitialAd(), game.Core.GetCrossBannerUrl()));
    }

    [Theory]
    [InlineData("", "Common/link_not_set")]
    [InlineData("file:///etc/passwd", "Common/link_refused")]
    [InlineData("/bin/sh", "Common/link_refused")]
    public void A_link_that_is_unset_or_not_for_web_or_mail_is_not_opened(string link, string message)
    {
        using var game = GameSession.Ready();

        game.Core.OpenLink(link);

        Assert.Null(Host.LastOpenedUrl);
        game.AssertSays(message);
    }

    [Fact]
    public void A_granted_item_is_written_as_an_array_and_read_past_comments()
    {
        // The third element is read past and lost, so writing the item gives the name and the
        // count alone.
        var item = JsonSerializer.Deserialize("""/* a */ ["gold", /* b */ 5, [1, 2]]""", GameJson.Default.ResultMode);

        Assert.Equal("""["gold",5]""", JsonSerializer.Serialize(item, GameJson.Default.ResultMode));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("""["gold", 5""", GameJson.Default.ResultMode));
    }
}
