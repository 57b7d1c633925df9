namespace Sunvarrow.Engine;

/// <summary>The current thread's world, part by part. Game code imports these names statically.</summary>
public static class Ambient
{
    public static Clock Time => World.Current.Time;
    public static InputState Input => World.Current.Input;
    public static SceneDirector Scenes => World.Current.Scenes;
    public static ResourceLibrary Resources => World.Current.Resources;
    public static PhysicsSpace Physics => World.Current.Physics;
    public static SoundDesk Audio => World.Current.Audio;
    public static Localizer Localization => World.Current.Localization;
    public static TimerQueue Timers => World.Current.Timers;
    public static GameLog Log => World.Current.Log;
    public static AppHost Host => World.Current.Host;

    /// <summary>Chance that the rules depend on.</summary>
    public static RandomSource Chance => World.Current.Chance;

    /// <summary>Chance that only changes how things look, so that adding a sparkle never changes a game.</summary>
    public static RandomSource Looks => World.Current.Looks;

    public static T Service<T>() where T : class => World.Current.Service<T>();
}
