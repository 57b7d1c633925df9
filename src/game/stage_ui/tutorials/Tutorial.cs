namespace Sunvarrow.StageUi;

/// <summary>The script of one stage's tutorial. The pool resets nothing: set state up in <see cref="OnStartTutorial"/>.</summary>
public abstract partial class Tutorial : ObjectPoolEntry
{
    public InGameTutorial? CtrlParent;

    bool[] _lessonFlags = [];
    Action? _stopListening;
    protected int _lessonFlagIndex;

    public abstract IEnumerator<Wait> TutorialProcess();

    public virtual void OnStartTutorial() { }

    public void OnEndTutorial()
    {
        _stopListening?.Invoke();
        _stopListening = null;
    }

    public void InitializeLessonFlags(int lesson_count) =>
        (_lessonFlags, _lessonFlagIndex) = (new bool[Math.Max(0, lesson_count)], 0);

    public void AddLessonFlagIndex() => _lessonFlagIndex++;

    public bool IsLessonCompleted(int lesson_index) => lesson_index < _lessonFlags.Length && _lessonFlags[lesson_index];

    public void MarkCompleteCurrentLesson()
    {
        if (_lessonFlagIndex < _lessonFlags.Length)
            _lessonFlags[_lessonFlagIndex] = true;
    }

    /// <summary>Listens until the tutorial ends.</summary>
    protected void Listen<T>(EventManager.EventDelegate<T> listener) where T : GameEvent
    {
        EventManager.Instance.AddListener(listener);
        _stopListening += () => EventManager.Instance.RemoveListener(listener);
    }

    /// <summary>Completes the current lesson if something happened on its cell. The cells are listed by lesson.</summary>
    protected void CompleteAt(Point happened, params ReadOnlySpan<(int X, int Y)?> cells)
    {
        if (_lessonFlagIndex < cells.Length && cells[_lessonFlagIndex] == (happened.x, happened.y))
            MarkCompleteCurrentLesson();
    }
}
