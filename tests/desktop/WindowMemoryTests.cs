using Sunvarrow.Desktop;

namespace Sunvarrow.Tests.Desktop;

public sealed class WindowMemoryTests : IDisposable
{
    static readonly (int, int, int, int) Main = (0, 0, 1920, 1080), Right = (1920, 0, 1280, 1024), Left = (-1280, 56, 1280, 1024);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sunvarrow-window-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<int, int, bool, bool> Places => new()
    {
        // X, Y, with the display on the right still plugged in, reachable
        { 100, 100, false, true },
        { 2100, 100, true, true },
        { 2100, 100, false, false },
        { 1500, 300, false, true },
        { 1920 - 127, 300, false, false },
        { -900 + 128, 300, false, true },
        { -900 + 127, 300, false, false },
        { 100, -1, false, false },
        { 100, 1080 - 64, false, true },
        { 100, 1080 - 63, false, false },
        { 1820, 100, true, true },
        { 1820, 100, false, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_window_is_placed_where_it_was_only_while_a_display_shows_its_top(int x, int y, bool rightPlugged,
        bool reachable)
    {
        var window = new WindowPlacement(false, x, y, 900, 600);

        Assert.Equal(reachable, window.IsReachableOn(rightPlugged ? [Main, Right] : [Main]));
    }

    [Fact]
    public void A_window_on_a_display_left_of_the_main_one_is_reachable()
    {
        Assert.True(new WindowPlacement(false, -1000, 200, 900, 600).IsReachableOn([Main, Left]));
        Assert.False(new WindowPlacement(false, -1000, 20, 900, 600).IsReachableOn([Main, Left]));
    }

    [Theory]
    [InlineData(100, 100, 1600, 900, true)]
    [InlineData(0, 0, 1920, 1080, true)]
    [InlineData(0, 0, 1921, 1080, false)]
    [InlineData(0, 0, 1920, 1081, false)]
    [InlineData(0, 0, 16384, 16384, false)]
    [InlineData(0, 0, 32768, 32768, false)]
    // The display on the right is smaller: a window sized for the main one does not fit it.
    [InlineData(2000, 0, 1280, 1024, true)]
    [InlineData(2000, 0, 1800, 1000, false)]
    [InlineData(5000, 5000, 800, 600, false)]
    public void A_window_opens_as_it_was_only_where_a_display_shows_it_and_holds_it_whole(int x, int y, int width,
        int height, bool opensAsItWas)
    {
        var window = new WindowPlacement(false, x, y, width, height);

        Assert.Equal(opensAsItWas, window.MisfitOn([Main, Right]) == null);
    }

    [Fact]
    public void The_placement_is_kept_whole_and_no_temporary_file_stays_behind()
    {
        var memory = new WindowMemory(_folder.FullName);
        var placement = new WindowPlacement(true, -300, 40, 1280, 720);

        Assert.Null(memory.Save(placement with { Width = 1 }));
        Assert.Null(memory.Save(placement));

        Assert.Equal(placement, memory.Load(out var problem));
        Assert.Null(problem);
        // Read ahead on a spare thread while the window opens, it comes out the same.
        Assert.Equal(placement, new WindowMemory(_folder.FullName).ReadAhead().Load(out var readAhead));
        Assert.Null(readAhead);
        Assert.Equal([WindowMemory.FileName], _folder.GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void With_no_file_the_window_opens_as_the_first_time_and_nothing_is_said()
    {
        Assert.Null(new WindowMemory(_folder.FullName).Load(out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"FullScreen\": true, \"X\": 10, \"Y\"")]
    [InlineData("\u0000\u0000\u0000")]
    [InlineData("{\"FullScreen\": \"yes\", \"X\": 10, \"Y\": 10, \"Width\": 800, \"Height\": 600}")]
    [InlineData("{\"FullScreen\": false, \"X\": 10, \"Y\": 10}")]
    [InlineData("{\"FullScreen\": false, \"X\": 10, \"Y\": 10, \"Width\": -800, \"Height\": 600}")]
    [InlineData("{\"FullScreen\": false, \"X\": 10, \"Y\": 10, \"Width\": 800, \"Height\": 2000000000}")]
    [InlineData("{\"FullScreen\": false, \"X\": 2147483647, \"Y\": 10, \"Width\": 800, \"Height\": 600}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"FullScreen\": false, \"X\": 10, \"Y\": 10, \"Width\": 99999999999999999999, \"Height\": 600}")]
    public void A_damaged_file_is_ignored_with_a_word_that_names_it(string contents)
    {
        var memory = new WindowMemory(_folder.FullName);
        File.WriteAllText(memory.Path, contents);

        Assert.Null(memory.Load(out var problem));
        Assert.Contains(memory.Path, problem);
        Assert.Null(new WindowMemory(_folder.FullName).ReadAhead().Load(out var readAhead));
        Assert.Equal(problem, readAhead);
    }

    [Fact]
    public void A_placement_that_cannot_be_written_is_reported_and_a_folder_in_the_way_moved_aside()
    {
        var memory = new WindowMemory(_folder.FullName);
        var placement = new WindowPlacement(false, 10, 20, 800, 600);
        memory.Save(placement);
        Directory.CreateDirectory(memory.Path + ".tmp");

        Assert.Contains(memory.Path + ".tmp", memory.Save(placement with { FullScreen = true }));
        Assert.Equal(placement with { FullScreen = true }, memory.Load(out _));
        Assert.True(Directory.Exists(memory.Path + ".tmp.damaged-1"));

        var inFile = new WindowMemory(memory.Path);
        Assert.Contains(inFile.Path, inFile.Save(placement));
    }
}
