namespace Sunvarrow.Decoration;

public partial class SaveData
{
    /// <summary>Stands for no slot and for no variant.</summary>
    public const int None = -1;

    public const int Variants = varnhold_save_info.Variants;

    /// <summary>A room offers at most this many props at a time.</summary>
    public const int MaxOffers = 3;

    /// <summary>The room being decorated, as its layout scene describes it.</summary>
    public sealed class outgame_info
    {
        public int max_object;
        public int nowSceneNumber;
        public string path_name = "";

        /// <summary>The sprite of the background.</summary>
        public string base_name = "";

        // Further background pieces: their templates ("" for none), places and sorting.
        public string[] base2_name = [];
        public float[] base2_x = [];
        public float[] base2_y = [];
        public string[] base2_layer = [];
        public int[] base2_ordernum = [];

        /// <summary>The slots that show an add-button.</summary>
        public int[] ObjectNow = [None, None, None];

        /// <summary>The slot whose placed prop is being changed; <see cref="None"/> while a new one is placed.</summary>
        public int ObjectDirectNow = None;

        /// <summary>The variant that slot had when the choice bar opened.</summary>
        public int replaceObjectNum = None;

        /// <summary>The slots at which the three groups end.</summary>
        public int[] groupLimit = [0, 0, 0];

        public int groupLimitNow;

        /// <summary>How many props are placed.</summary>
        public int groupCount;

        /// <summary>Screen pixels to a layout unit.</summary>
        public float gameUIscale = 1;

        public bool canSelectPlacedObject;

        /// <summary>The next confirmed choice plays no talk.</summary>
        public bool noTalkScene;

        /// <summary>The room's opening has played since the carousel was last shown.</summary>
        public bool openingDone;
    }

    /// <summary>A prop slot of the room being decorated. The arrays go by variant.</summary>
    public sealed class outgame_obj_info
    {
        public readonly float[] pos_x = new float[Variants];
        public readonly float[] pos_y = new float[Variants];
        public readonly float[] sc_rate = new float[Variants];
        public readonly string[] pref_name = ["", "", ""];
        public readonly string[] thumb_name = ["", "", ""];

        /// <summary>The template whose children are the variants.</summary>
        public string pref_rootname = "";

        /// <summary>The template of what stands here before a variant does, or "".</summary>
        public string defobj_name = "";

        public float defpos_x, defpos_y;
        public string layer_name = "";
        public int layer_order;
        public bool objectLocated;
        public int objectSelected;

        /// <summary>Which way the room moves to show the slot: 1 up, -1 down, 0 not at all.</summary>
        public int objectScrDir;

        public PlacementEffect objectLocEffect;
        public int finishEffectNum;

        /// <summary>Where a variant stands, in whole layout units. The first is also where the add-button goes.</summary>
        public Vector2 PositionOf(int variant) => Vector2.Truncate(new Vector2(pos_x[variant], pos_y[variant]));
    }

    /// <summary>What is placed in one room.</summary>
    public sealed class game_save_info(int slots)
    {
        public readonly bool[] objectLocated = new bool[slots];
        public readonly int[] selectedObjNum = [.. Enumerable.Repeat(None, slots)];
        public int locatedObjCount;

        /// <summary>The room's number of slots when it was last saved; 0 for a room never decorated.</summary>
        public int maxObjCount;

        /// <summary>The room is finished and its celebration has yet to pay.</summary>
        public bool ClearRewardDue;

        public bool IsComplete => locatedObjCount > 0 && locatedObjCount == maxObjCount;
    }

    /// <summary>The two values of the decoration file.</summary>
    public readonly record struct game_save_info2(int jewels, bool firstOpened);
}
