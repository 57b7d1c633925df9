namespace Sunvarrow.Foundation;

/// <summary>The tutorials that are shown once per player. The names are the keys in the save file.</summary>
public enum TutorialType
{
    InitialEntrance,
}
