/*
 * Hands out cards and banners that draw on the adverts of the one IAdScreen. Loading fetches
 * nothing: it posts a check of whether the network is initialised, and a card then raises Loaded
 * or FailedToLoad while a banner appears or stays away. Cards and banners share the turn counter
 * of their network, so each showing can move the next one on.
 */
namespace Sunvarrow.Services.Ads;

/// <summary>
/// Shows the game's own advertisements, in turn; nothing is fetched and nothing is reported. A unit that names
/// one of them always shows that one.
/// </summary>
public sealed class HouseAdNetwork(IAdScreen screen, ServiceContext context) : IAdNetwork
{
    public const float CountdownSeconds = 5;

    readonly IAdScreen _screen = screen;
    readonly ServiceContext _context = context;
    bool _initialized;
    int _shown;

    public void Initialize() => _initialized = true;

    public IFullScreenAd CreateRewarded(string unit) => new Card(this, unit, rewarded: true);

    public IFullScreenAd CreateInterstitial(string unit) => new Card(this, unit, rewarded: false);

    public IBannerAd CreateBanner(string unit) => new Banner(this, unit);

    /// <summary>
    /// With three adverts, units that name none of them get 0, 1, 2, 0 and so on. A unit that names
    /// an advert does not use up a turn. The remainder needs at least one advert.
    /// </summary>
    string Pick(string unit) => _screen.Adverts.Contains(unit) ? unit : _screen.Adverts[_shown++ % _screen.Adverts.Count];

    sealed class Card(HouseAdNetwork network, string unit, bool rewarded) : IFullScreenAd
    {
        public event Action? Loaded, Opening, RewardEarned, Closed;
        public event Action<string>? FailedToLoad;

        public bool IsLoaded { get; private set; }

        /// <summary>
        /// The flag is read when the posted callback runs, so Initialize may still come after Load
        /// within the same frame.
        /// </summary>
        public void Load() => network._context.Post(() =>
        {
            IsLoaded = network._initialized;
            if (IsLoaded)
                Loaded?.Invoke();
            else
                FailedToLoad?.Invoke("The advertising network is not initialised.");
        });

        public void Show()
        {
            if (!IsLoaded)
                return;
            // Cleared before any event is raised, so a second Show does nothing until another
            // Load.
            IsLoaded = false;
            Opening?.Invoke();
            network._screen.ShowCard(network.Pick(unit), rewarded, CountdownSeconds, watched =>
            {
                if (rewarded && watched)
                    RewardEarned?.Invoke();
                Closed?.Invoke();
            });
        }
    }

    sealed class Banner(HouseAdNetwork network, string unit) : IBannerAd
    {
        bool _destroyed;

        public float HeightInPixels => network._screen.BannerHeight;

        public void Load() => network._context.Post(() =>
        {
            // A banner destroyed before this callback runs must not appear afterwards.
            if (network._initialized && !_destroyed)
                network._screen.ShowBanner(network.Pick(unit));
        });

        public void Destroy()
        {
            _destroyed = true;
            network._screen.HideBanner();
        }
    }
}
