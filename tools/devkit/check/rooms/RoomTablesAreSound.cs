/*
 * Reads the manor's tables inside a game session, turns each row into the record type that the
 * game uses, and checks its texts, pictures, speakers and room. FindFaults must fill _rooms and
 * _speakers before the checks run, because RequireRoom and RequireSpeech look names up there. Each
 * runs a check row by row, and Require turns a failed condition into a message that the row itself
 * words.
 */
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>Every row of the manor's six tables can be read, and what it names exists.</summary>
public sealed class RoomTablesAreSound : ICheckRule
{
    readonly List<string> _faults = [];
    HashSet<string> _speakers = [], _rooms = [];

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        _faults.Clear();
        using var session = GameSession.Start(firstScene: null, assets: assets);
        var (cards, characters) = (RoomTables.RoomRows(assets), CSVReader.Read(assets, RoomTables.Characters));
        // The last row of the room table is not a room, so a row elsewhere that names it fails.
        // Its card is still checked with the others below.
        _rooms = [.. cards.SkipLast(1).Select(RoomTables.RoomOf)];
        _speakers = [.. characters.Select(row => row.Text("name_id"))];
        var (props, tutorial) = (RoomTables.PropRows(assets), RoomTables.TutorialRows(assets));

        Each(characters, CheckCharacter);
        Each(cards, CheckCard);
        // The extra one allows for that last row: if the save holds 5 rooms, 6 rows pass and a
        // seventh is reported.
        Each(cards.Skip(SaveDataModel.EmptyRooms().Count + 1), row =>
            Require(false, row, "the save has no place for so many rooms"));
        Each(props, CheckProp);
        Each(RoomTables.OpeningRows(assets), CheckOpeningLine);
        Each(RoomTables.EndingRows(assets), CheckRoomLine);
        // Rows with a command have it in place of a speaker, so they would fail as spoken lines;
        // CheckTutorial looks at them instead.
        Each(tutorial.Where(row => VarnholdFrame.CommandOf(row.Text("character")) == null), CheckRoomLine);
        // Runs once for the whole table, with the first row as the place for its faults, and not
        // at all if the table is empty.
        Each(tutorial.Take(1), row => CheckTutorial(row, tutorial, props));
        // Returns a copy, since the next run clears the list.
        return [.. _faults];
    }

    /// <summary>
    /// A row that cannot be read ends only its own check; faults already found in it stay, and the
    /// next row follows.
    /// </summary>
    void Each(IEnumerable<CsvRow> rows, Action<CsvRow> check)
    {
        foreach (var row in rows)
        {
            try
            {
                check(row);
            }
            catch (AssetException fault)
            {
                _faults.Add(fault.Message);
            }
        }
    }

    void CheckCharacter(CsvRow row)
    {
        var character = CoreManager.csv_character_info.From(row);
        RequireText(row, character.sprite_id);
        Require(Resources.Assets.Exists(Speaker.RigOf(character.pic_name)), row, $"\"{character.pic_name}\" has no rig");
    }

    void CheckCard(CsvRow row)
    {
        var card = CoreManager.background_sheet_info.From(row);
        RequireText(row, card.base_name);
        RequireText(row, card.descript);
        Require(Resources.FindSprite(RoomPaths.Card(card.base_image)) != null, row,
            $"there is no card picture \"{card.base_image}\"");
        // A reward needs both a type among the prop bonus codes and a count above zero.
        foreach (var reward in FinishFrame.RewardsOf(row))
            Require(PropBonus.Codes.Contains(reward.RewardType) && reward.Count > 0, row,
                $"reward {reward.RewardType} cannot be shown");
    }

    void CheckProp(CsvRow row)
    {
        var prop = CoreManager.csv_map_item_info.From(row);
        RequireRoom(row);
        RequireText(row, prop.name_id);
        Require(prop.price > 0, row, "the price must be above 0");
        Require(ObjBtnCtrl.IconIndexOf(prop.icon_id) >= 0, row, $"there is no icon \"{prop.icon_id}\"");
        var bonus = DataTableStore.Current.GetAll<GDEShopData>().Find(record => record.Key == prop.event_reward);
        Require(prop.event_reward == "" || PropBonus.IconOf(bonus) >= 0, row,
            $"\"{prop.event_reward}\" is not a prop bonus of the shop");
        // The first line is required even if its speaker is empty, which then fails; later lines
        // count only if they name a speaker. Speaker and text are paired by index.
        foreach (var (line, speaker) in prop.event_character.Index().Where(line => line.Index == 0 || line.Item != ""))
            RequireSpeech(row, speaker, prop.event_talk[line]);
    }

    void CheckOpeningLine(CsvRow row)
    {
        var line = CoreManager.csv_opening_info.From(row);
        // Rows of the opening story belong to no room. Among them, narration and letters have no
        // speaker to check, and the rest must be balloons.
        if (RoomTables.RoomOf(row) != RoomTables.OpeningStory)
            CheckRoomLine(row);
        else if (line.dialogue_type is DialogueType.Narration or DialogueType.Letter)
            RequireText(row, line.dialogue);
        else
            CheckBalloon(row);
    }

    void CheckRoomLine(CsvRow row)
    {
        RequireRoom(row);
        CheckBalloon(row);
    }

    void CheckBalloon(CsvRow row)
    {
        // Opening, ending and tutorial rows are all read through the same record type.
        var line = CoreManager.csv_opening_info.From(row);
        RequireSpeech(row, line.character, line.dialogue);
        Require(line.dialogue_type is DialogueType.Speech or DialogueType.Thought, row, "a balloon's dialogue_type is 0 or 1");
    }

    void CheckTutorial(CsvRow first, List<CsvRow> rows, List<CsvRow> props)
    {
        // Spoken lines give null, so dropping the nulls leaves the commands in table order. A
        // missing, repeated or swapped command then breaks the match with the lesson.
        var commands = rows.Select(row => VarnholdFrame.CommandOf(row.Text("character"))).ToList();
        RoomPhase?[] lesson = [RoomPhase.PointAtButton, RoomPhase.ShowDrag, RoomPhase.OpenChoice];
        Require(commands[0] == null && commands.Where(command => command != null).SequenceEqual(lesson), first,
            "the tutorial starts with a line, and has the commands 21, 31 and 41 once each, in that order");

        var gems = new GDESettingsData(GDESettingsData.NormalKey).default_gem;
        // Each of the first offers in the tutorial's room must be affordable alone, not all
        // together: with 100 gems, two props at 80 each pass.
        foreach (var prop in props.Where(prop => RoomTables.RoomOf(prop) == RoomTables.RoomOf(first)).Take(SaveData.MaxOffers))
            Require(prop.Int("price") <= gems, prop, $"a new player has only {gems} gems for the tutorial's prop");
    }

    void RequireSpeech(CsvRow row, string speaker, string key)
    {
        Require(_speakers.Contains(speaker), row, $"there is no speaker \"{speaker}\"");
        RequireText(row, key);
    }

    void RequireRoom(CsvRow row) =>
        Require(_rooms.Contains(RoomTables.RoomOf(row)), row, $"there is no room \"{RoomTables.RoomOf(row)}\"");

    void RequireText(CsvRow row, string key) =>
        Require(Localization.Has(SaveData.TermOf(key)), row, $"there is no term \"{SaveData.TermOf(key)}\"");

    /// <summary>
    /// Fault builds an exception, of which only the message is used; nothing is thrown, so the
    /// row's other checks go on.
    /// </summary>
    void Require(bool condition, CsvRow row, string fault)
    {
        if (!condition)
            _faults.Add(row.Fault(fault).Message);
    }
}
