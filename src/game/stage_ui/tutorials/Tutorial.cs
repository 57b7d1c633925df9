namespace Sunvarrow.StageUi;

/// <summary>The script of one stage's tutorial. The pool resets nothing: set state up in <see cref="OnStartTutorial"/>.</summary>
public abstract partial class Tutorial : ObjectPoolEntry
{
    public InGameTutorial? CtrlParent;

    bool[] _lessonFlags = [];
    protected int _lessonFlagIndex;

    public abstract IEnumerator<Wait> TutorialProcess();

    public virtual void OnStartTutorial() { }

    public virtual void OnEndTutorial() { }

    public void InitializeLessonFlags(int lesson_count) =>
        (_lessonFlags, _lessonFlagIndex) = (new bool[Math.Max(0, lesson_count)], 0);

    public void AddLessonFlagIndex() => _lessonFlagIndex++;

    public bool IsLessonCompleted(int lesson_index) => lesson_index < _lessonFlags.Length && _lessonFlags[lesson_index];

    public void MarkCompleteCurrentLesson()
    {
        if (_lessonFlagIndex < _lessonFlags.Length)
            _lessonFlags[_lessonFlagIndex] = true;
    }

    /// <summary>Completes the current lesson if something happened on its cell. The cells are listed by lesson.</summary>
    protected void CompleteAt(Point happened, params ReadOnlySpan<(int X, int Y)?> cells)
    {
        if (_lessonFlagIndex < cells.Length && cells[_lessonFlagIndex] == (happened.x, happened.y))
            MarkCompleteCurrentLesson();
    }
}
