namespace Sunvarrow.Foundation;

/// <summary>The panels that can be open over the world map.</summary>
public enum LobbyGuiType
{
    MainMenu,
    LevelInfo,
    Option,
    PryvelCenter,
    Shop,
    HeartShop,
    AnimalDetailInfo,
}
