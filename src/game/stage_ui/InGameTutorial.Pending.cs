/*
 * Reports no tutorial in progress; starting one has no effect.
 */
namespace Sunvarrow.StageUi;

public partial class InGameTutorial : Component
{
    public bool OnTutorialProcess => false;
    public void StartTutorial(string tutorialName) { }
}
