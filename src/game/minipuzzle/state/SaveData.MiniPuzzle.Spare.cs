/*
 * Adds further codes and state to the mini-puzzle's cells, pool entries and run record, with
 * helpers that the other halves of those classes call. Both Reset methods end in ResetSpareFields,
 * and TakePieceOf and TakeFallingPieceOf pass a piece's links on through TakeLinksOf. IsCalm and
 * BlocksInput read the two phase properties, so a flag set here can hold up the board or its
 * input.
 */
namespace Sunvarrow.Decoration;

// Codes and fields that play does not depend on: room for bombs, locks, belts and the like, which no level has, and
// bookkeeping that is written but never acted on. Nothing here is needed to follow how the mini-puzzle works.
public partial class SaveData
{
    /// <summary>
    /// The cell codes carry on from the documents, which end at 8. The two BLK_FAKE codes count
    /// only inside the spawn pool: they share 6 and 7 with BLK_SPEC_DOCU1 and BLK_SPEC_DOCU2, and
    /// MoveRefill translates them before they reach a cell.
    /// </summary>
    public const int BLK_BOMB_CHICKEN_L = 9, BLK_BOMB_CHICKEN_U = 10, BLK_BOMB_POPCORN = 11, BLK_BOMB_XBOX = 12,
        BLK_BOMB_MIRRORBALL = 13, BLK_SPEC_OFFWORK1 = 14, BLK_SPEC_DELIVERY = 15, BLK_SPEC_TRASHCAN = 16, BLK_SPEC_GARBAGE = 17,
        BLK_SPEC_SIGNING = 18, BLK_SPEC_COFFEECUP = 19, BLK_SPEC_GUNGANGMI = 20, PUZ_MAX_NORBLK = 21, BLK_BOMB_POPCORN2 = 25,
        BLK_PARTICLE = 26, BLK_FAKE_OFFWORK1 = 6, BLK_FAKE_GARBAGE = 7;

    public const int PUZ_BOMB_CHICKEN_CHICKEN = 1, PUZ_BOMB_CHICKENL_POPCORN = 2, PUZ_BOMB_CHICKENU_POPCORN = 3,
        PUZ_BOMB_CHICKENL_XBOX = 4, PUZ_BOMB_CHICKENU_XBOX = 5, PUZ_BOMB_CHICKEN_MIRROR = 6, PUZ_BOMB_POPCORN_POPCORN = 7,
        PUZ_BOMB_POPCORN_XBOX = 8, PUZ_BOMB_POPCORN_MIRROR = 9, PUZ_BOMB_XBOX_XBOX = 10, PUZ_BOMB_XBOX_MIRROR = 11,
        PUZ_BOMB_MIRROR_MIRROR = 12;

    /// <summary>
    /// Several separate sets, whose numbers overlap: 1 is an effect, a break reason and a portal
    /// code. ST_BLOCK_REGEN extends the block states 1 to 3, and the two directions extend 0 to 11,
    /// so new values there must not clash with those.
    /// </summary>
    public const int ST_BLOCK_REGEN = 4, PUZ_DIRE_LEFTRIGHT = 12, PUZ_DIRE_UPDOWN = 13, PUZ_TILE_NORMAL = 0,
        PUZ_TILE_CONVEYOR_BELT = 2, PUZ_TILE_SIGNING_WAY = 3, PUZ_EFFECT_BOMB_APPEAR = 0, PUZ_EFFECT_BOMB_EXPLODE = 1,
        PUZ_BREAKREASON_NORMAL = 1, PUZ_BREAKREASON_BOMB = 2, PUZ_PORTAL_ENTER = 1, PUZ_PORTAL_OUT = 2;

    public const int PUZ_MAX_BOMB = 60, PUZ_MAX_POPTAN = 32, PUZ_MAX_POPFLY = 7, PUZ_MAX_UNDER_TILE_CHAR = 12,
        PUZ_MAX_FAKESPRITE = 8, PUZ_MAX_LONGEFFECT = 50, PUZ_MAX_COINEFFECT = 30, PUZ_MAX_SCORES = 40, PUZ_MAX_CATS = 12,
        PUZ_MAX_COFFEECUPS = 30, PUZ_MAX_COFFEE_SPILLED = 192, PUZ_MAX_PORTAL = 24, PUZ_MAX_BOMBRANGE = 60,
        PUZ_GGM_PERCENTAGE_MAX = 1000;

    public const float PUZ_BOMBTIMER_ADJ = 0.084f, PUZ_TURFTIMER_ADJ = 0;

    public sealed partial class block_map_info
    {
        // Written during play.
        public bool popping, justSwitched, dropcntChecked, unusedCBombCheck, regenLink_checked;
        public float sx, sy, desx, desy, spdx, spdy, dropspdtimer;

        // What travels with a piece.
        public int signing_stack, signing_eff_num, shm_iceLife, link_offwork, link_gungangmi, link_trashcan, link_bomb,
            link_coffeecup;
        /// <summary>
        /// Copied by TakePieceOf along with the two signing counts, but not by TakeLinksOf, which
        /// is how a fall leaves all three behind.
        /// </summary>
        public float bomb_timer;
        /// <summary>
        /// Belongs with shm_iceLife: the two are copied together and cleared together.
        /// </summary>
        public bool shm_iceOn;

        public bool signing_spr_on, signing_spine_on, lockOn, lockOnlyBreak, paperbundleOn, iceJustRemoved, turfOn, offworkTile,
            trashThrowEff, readyToRefill, canAllowSide, CatHidingOn, catWillHidingOn, coffeeSpilled, portalOn, portalAlive,
            targeted;
        public int tile_type, bundleLife, lockLife, trashCharge, superbomb_selx, superbomb_sely, bugCount, CatHidingState,
            catJumpCount, catJumpDire, coffeecupLife, coffeeGroupNum, portalNum, portalLinkX, portalLinkY, regen_cnt,
            belt_dir, signing_dir, delivery_type, superbomb_type, portalType, createingBombType, link_cat;
        public float turf_timer, turf_sprtimer, endbomb_timer, spdadj, catJumpTimer, mirrorTimer, mirrorSuperTimer;
        /// <summary>
        /// Empty until Reset gives wallLife two entries and coffeeSpilledCorner four. initStage
        /// does that for the cells of blk_map; blktmp is not among them, so its arrays must not be
        /// indexed on the strength of that call.
        /// </summary>
        public int[] wallLife = [], coffeeSpilledCorner = [], coffeeSpilledSide = [];

        /// <summary>
        /// Runs last in Reset. It does not touch every field above: popping, readyToRefill and the
        /// positions and speeds, for example, keep their values.
        /// </summary>
        void ResetSpareFields()
        {
            justSwitched = dropcntChecked = unusedCBombCheck = signing_spr_on = signing_spine_on = lockOn = lockOnlyBreak =
                paperbundleOn = iceJustRemoved = turfOn = offworkTile = trashThrowEff = canAllowSide = CatHidingOn =
                catWillHidingOn = coffeeSpilled = portalOn = portalAlive = targeted = false;
            bundleLife = lockLife = trashCharge = signing_stack = signing_eff_num = bugCount = CatHidingState = catJumpCount =
                regen_cnt = 0;
            // C# starts these at 0 in a new record, so they hold None only once this has run.
            delivery_type = superbomb_type = portalType = createingBombType = link_cat = None;
            bomb_timer = turf_timer = turf_sprtimer = None;
            endbomb_timer = mirrorTimer = mirrorSuperTimer = 0;
            (tile_type, belt_dir, signing_dir) = (PUZ_TILE_NORMAL, PUZ_DIRE_DOWN, PUZ_DIRE_DOWN);
            (wallLife, coffeeSpilledCorner) = ([0, 0], [None, None, None, None]);
            // Covers the links that travel with a piece and the ice. link_cat is not one of them,
            // which is why it is set separately above.
            ClearLinks();
        }

        /// <summary>
        /// Copies without changing the other cell, so a fall must clear its source afterwards, in
        /// that order. A new link that should travel needs adding both here and in ClearLinks, or
        /// the cell left behind would keep it.
        /// </summary>
        void TakeLinksOf(block_map_info other)
        {
            (link_offwork, link_gungangmi, link_trashcan) = (other.link_offwork, other.link_gungangmi, other.link_trashcan);
            (link_coffeecup, link_bomb) = (other.link_coffeecup, other.link_bomb);
            (shm_iceOn, shm_iceLife) = (other.shm_iceOn, other.shm_iceLife);
        }

        void ClearLinks()
        {
            link_offwork = link_gungangmi = link_trashcan = link_coffeecup = link_bomb = None;
            (shm_iceOn, shm_iceLife) = (false, 0);
        }
    }

    public sealed partial class fakeblock_info
    {
        /// <summary>
        /// For a new piece opacity starts at 64 and grows by 64 a move up to a cap of 255: 64, 128,
        /// 192, 255.
        /// </summary>
        public int opacity, state, bugCount;
    }

    public sealed partial class puz_checking_info
    {
        // Written during play.
        public bool userCreateBombOn;
        public int cursorX, cursorY, blkcomboCount, blockbreakCount, prevBlockbreakCount, recommendX, recomWithCount;
        public float recommendTimer;

        public bool blockRegenOn, BlockBreakingWait, dropdownSideOn, conveyorBeltOn, moveSigningOn, garbageThrowOn,
            garbageThrowOn2, catMovingOn, mirrorOn, mirrorSuperOn, AIPlayOn, lss_bmt_triggerOn, gdj_noGauge, happy_effectOn,
            shm_using_magicOn, shm_ice_activate, shm_ice_redrop, regenOffworkNextTurn, moveSigningReady, conveyorReadyonce,
            bugRedropDone, portalMapOn, turfMapOn;
        public int createBombCount, shm_blkcount, normalTurfCount;
        public float brkt, ddtm, tick, dropdownTimer, soundDropDelay, soundMoveDelay, ggm_spine_delaytimer, popcornSoundTimer,
            shm_using_tick, sleepingTimer, consumeItemsTimer;

        // The cells that were matched on turf, one for each colour.
        public readonly int[] normalTurfX = new int[TurfListLength], normalTurfY = new int[TurfListLength];
        /// <summary>
        /// Runs parallel to normalTurfX and normalTurfY: one index means the same entry in all
        /// three. The length of 10 leaves room beyond the six colour codes, 0 to 5.
        /// </summary>
        public readonly bool[] normalTurfOn = new bool[TurfListLength];

        const int TurfListLength = 10;

        /// <summary>
        /// One flag is enough to make IsCalm false. Not all of them block input: with only
        /// dropdownSideOn set the board is not calm, yet BlocksInput stays false.
        /// </summary>
        bool IsInSparePhase =>
            BlockBreakingWait || blockRegenOn || dropdownSideOn || conveyorBeltOn || moveSigningOn || garbageThrowOn
            || catMovingOn;

        /// <summary>
        /// Overlaps the list above only in conveyorBeltOn and moveSigningOn. Note garbageThrowOn2
        /// here against garbageThrowOn there.
        /// </summary>
        bool SparePhaseBlocksInput => conveyorBeltOn || mirrorOn || mirrorSuperOn || garbageThrowOn2 || moveSigningOn;

        void ResetSpareFields()
        {
            // Includes all five flags that SparePhaseBlocksInput reads, so after a reset none of
            // them blocks input.
            mirrorOn = mirrorSuperOn = AIPlayOn = lss_bmt_triggerOn = gdj_noGauge = conveyorBeltOn = garbageThrowOn2 =
                moveSigningOn = happy_effectOn = shm_using_magicOn = shm_ice_activate = shm_ice_redrop = false;
            ggm_spine_delaytimer = popcornSoundTimer = shm_using_tick = sleepingTimer = 0;
            (shm_blkcount, consumeItemsTimer) = (0, 2);
        }
    }
}
