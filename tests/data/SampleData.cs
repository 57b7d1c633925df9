/*
 * Lays four small JSON files over the shipped assets, so that tests can state exact values which
 * do not move when the real stages are edited; everything else, such as shops and items, still
 * comes from the game.
 */
using Sunvarrow.App;

namespace Sunvarrow.Tests.Data;

/// <summary>The game's assets with a few small records in place of its stages, chapters, books and animals.</summary>
static class SampleData
{
    /// <summary>
    /// Tests count on the details here: the stages stand out of numerical order, "map_7" and
    /// "map_draft" do not follow the four-digit form, and the two chapters share stage 10. Changing
    /// a value or adding a fox stage changes the results expected in DataRecordTests.
    /// </summary>
    public static AssetStore Assets { get; } = GameApp.Assets.With(
        ("gde_data/stage.json", """
            {
              "_defaults": { "reward_animal": "animal_none", "move_limit": 20 },
              "map_0030": { "reward_animal": "an_fox_1" },
              "map_0007": { "move_limit": 15, "tutorial": true, "tutorial_name": "Swap", "dialogue_weight": [1, 2] },
              "map_0012": { "reward_animal": "an_fox_1" },
              "map_0055": { "reward_animal": "an_fox_1" },
              "map_7": { "move_limit": 99 },
              "map_draft": {}
            }
            """),
        ("gde_data/animal.json", """{ "animal_none": {}, "an_fox_1": { "icon": "fox" } }"""),
        ("gde_data/book.json", """{ "book_none": {}, "book_0001": { "chapters": ["ch_0001", "ch_0002"] } }"""),
        ("gde_data/chapter.json", """
            {
              "ch_none": {},
              "ch_0001": { "sequence": 1, "start": 1, "end": 10 },
              "ch_0002": { "sequence": 2, "start": 10, "end": 20 }
            }
            """));
}
