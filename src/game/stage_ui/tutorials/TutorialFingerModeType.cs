namespace Sunvarrow.StageUi;

/// <summary>The gesture that the finger shows. The numbers are the "Mode" of its animations.</summary>
public enum TutorialFingerModeType { None, Left, Right, Down, Up, Tab, DoubleTab }
