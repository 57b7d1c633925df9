/*
 * Registers a factory for each tutorial script in the catalog, under the path that the object pool
 * derives from the category and the class name.
 */
namespace Sunvarrow.StageUi;

/// <summary>A stage record picks its script by the name of the class.</summary>
static partial class TutorialTemplates
{
    [Registers]
    static void Register(Catalog catalog)
    {
        Add<TutorialGamePlay001>();
        Add<TutorialGamePlay002>();
        Add<TutorialGamePlay003>();
        Add<TutorialGamePlay004>();
        Add<TutorialGamePlay005>();
        Add<TutorialGamePlay006>();
        Add<TutorialGamePlay007>();
        Add<TutorialGamePlay008>();
        Add<TutorialGamePlay009>();
        Add<TutorialGamePlay013>();
        Add<TutorialGamePlay036>();
        Add<TutorialGamePlay061>();
        Add<TutorialGamePlay076>();
        Add<TutorialGamePlay096>();
        Add<TutorialGamePlay131>();
        Add<TutorialGamePlay166>();
        Add<TutorialGamePlay201>();

        // The category is the one that InGameTutorial passes to the pool. Renaming a script class
        // changes its path, so the name given to StartTutorial must change with it.
        void Add<T>() where T : Tutorial, new() =>
            catalog.AddTemplate(ObjectPoolManager.TemplatePath(InGameTutorial.PoolCategory, typeof(T).Name), () => new T());
    }
}
