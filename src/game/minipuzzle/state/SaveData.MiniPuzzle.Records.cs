namespace Sunvarrow.Decoration;

public partial class SaveData
{
    /// <summary>
    /// A cell of the mini-puzzle. A falling piece stays in the record of the cell it is leaving until it arrives.
    /// </summary>
    public sealed partial class block_map_info(Point coord)
    {
        /// <summary>The cell is part of the board.</summary>
        public bool on;

        public int blk_type, state;
        public bool blk_moveOn;

        /// <summary>The way pieces fall from here, and the way new ones come in if this is a spawn cell.</summary>
        public int def_dir, regen_dir;

        public int empty_dirx, empty_diry, fill_dirx, fill_diry;
        public float x, y, dx, dy;

        /// <summary>Pixels a step, which a longer drop raises.</summary>
        public float dropspd;

        public int dropcnt;
        public bool doShakeOn;
        public float dropshake_timer;

        /// <summary>Whether a piece may slide in from the lower left, lower right, upper right and upper left.</summary>
        public readonly bool[] sideAllowed = new bool[4];

        public readonly bool[] wallOn = new bool[2];

        /// <summary>A new piece can get here from a spawn cell.</summary>
        public bool regenLink_alive;

        public Point Coord => coord;

        /// <summary>
        /// The cell that this one's piece is falling into; <see cref="Point.Zero"/>, which is never on, for none.
        /// </summary>
        public Point Target
        {
            get => new(empty_dirx, empty_diry);
            set => (empty_dirx, empty_diry) = value;
        }

        /// <summary>The cell whose piece is falling into this one, or <see cref="Point.Zero"/>.</summary>
        public Point Source
        {
            get => new(fill_dirx, fill_diry);
            set => (fill_dirx, fill_diry) = value;
        }

        /// <summary>Where the piece's view stands on the screen.</summary>
        public Vector2 Shown
        {
            get => new(x, y);
            set => (x, y) = (value.X, value.Y);
        }

        /// <summary>How far a falling piece has got, on the screen.</summary>
        public Vector2 Reached
        {
            get => new(dx, dy);
            set => (dx, dy) = (value.X, value.Y);
        }

        public bool IsEmpty => blk_type == BLK_EMPTY;
        public bool HoldsColour => on && blk_type is >= BLK_NORMAL_1 and <= BLK_NORMAL_6;
        public bool HoldsDocument => blk_type is >= BLK_SPEC_DOCU1 and <= BLK_SPEC_DOCU3;
        public bool IsSpawn => on && regen_dir != None;
        public bool IsFalling => on && state == ST_BLOCK_EMPTYDOWN;
        public bool IsBreaking => on && state == ST_BLOCK_BREAK;

        /// <summary>Pieces can pass through: nothing fixed stands here.</summary>
        public bool IsOpen => on && (IsEmpty || blk_moveOn);

        /// <summary>It holds a resting piece that can move.</summary>
        public bool IsLoose => on && !IsEmpty && blk_moveOn && state == ST_BLOCK_READY;

        public bool IsPickable => IsLoose && blk_type != BLK_SPEC_SIGNING;

        public void Reset()
        {
            on = blk_moveOn = doShakeOn = regenLink_alive = false;
            (blk_type, def_dir, regen_dir, dropcnt, dropshake_timer) = (BLK_EMPTY, PUZ_DIRE_DOWN, None, 0, -1);
            (Target, Source, Shown) = (Point.Zero, Point.Zero, Vector2.Zero);
            Array.Clear(sideAllowed);
            Array.Clear(wallOn);
            ResetSpareFields();
        }

        public void TakePieceOf(block_map_info other)
        {
            (blk_type, blk_moveOn) = (other.blk_type, other.blk_moveOn);
            (signing_stack, signing_eff_num, bomb_timer) = (other.signing_stack, other.signing_eff_num, other.bomb_timer);
            TakeLinksOf(other);
        }

        /// <summary>Unlike a swap, a fall leaves the fuse and the signing counts with the cell.</summary>
        public void TakeFallingPieceOf(block_map_info source)
        {
            (blk_type, blk_moveOn) = (source.blk_type, source.blk_moveOn);
            TakeLinksOf(source);
            source.ClearLinks();
        }
    }

    /// <summary>A new piece on its way from outside the board into a spawn cell.</summary>
    public sealed partial class fakeblock_info
    {
        public bool on;
        public int blk_type, def_dir;

        /// <summary>The cell it enters.</summary>
        public int x, y;

        /// <summary>Where it is on the screen.</summary>
        public float sx, sy;

        /// <summary>It waits while this is above 0.</summary>
        public float dropstart_timer;

        public Point Cell => new(x, y);

        public Vector2 Shown
        {
            get => new(sx, sy);
            set => (sx, sy) = (value.X, value.Y);
        }
    }

    /// <summary>What the mini-puzzle's board is doing.</summary>
    public sealed partial class puz_checking_info
    {
        /// <summary>From 1; 0 before the first opening.</summary>
        public int puzzle_level_now;

        // The phases, which may overlap, and the seconds left of each.
        public bool changeMoveOn, restoreMoveOn, BlockBreakingOn, dropdownOn;
        public float changeTimer, restoreTimer, BlockBreakingTimer;

        /// <summary>The seconds that a swap takes.</summary>
        public float chgt;

        /// <summary>The partner and the selected cell of the last swap.</summary>
        public int targetX, targetY, targetSX, targetSY;

        public int superBombSwitch = None;
        public int same_norblk_count, totalBreakBlocks;

        /// <summary>Pixels a step. The first is the speed that all falls start from.</summary>
        public readonly float[] dropspd = new float[5];

        // The sum and number of the step times measured so far.
        public float holdTick;
        public int holdTickCount;

        public bool IsSwapping => changeMoveOn || restoreMoveOn;

        public bool IsCalm => !(IsSwapping || BlockBreakingOn || dropdownOn || IsInSparePhase);

        public bool BlocksInput => IsSwapping || SparePhaseBlocksInput;

        public void Reset()
        {
            changeMoveOn = restoreMoveOn = userCreateBombOn = false;
            chgt = 0.22f;
            ResetSpareFields();
        }
    }
}
