/*
 * Goes through the design records by type and requires that the assets, templates, icons and terms
 * they point to can be found. Check hands each record to a helper, and the helpers report through
 * Require under the record's key.
 */
using Sunvarrow.Data;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>Every map, template, icon and term that a record names exists.</summary>
public sealed class DesignAssetsExist : DesignRule
{
    protected override void Check()
    {
        All<GDEStageData>().ForEach(CheckStage);
        All<GDEDialogueData>().ForEach(CheckDialogue);
        All<GDEObjectPoolData>().ForEach(pool => RequireTemplate(pool, pool.category, pool.prefab_name));
        All<GDEBookData>().ForEach(book => RequireTerms(book, book.name));
        All<GDEShopData>().ForEach(shop => RequireTerms(shop, shop.name));
        All<GDEInGameItemData>().ForEach(item => RequireTerms(item, item.name, item.description));
        All<GDEAnimalData>().ForEach(animal => RequireTerms(animal, animal.name, animal.description, animal.description2));
    }

    /// <summary>
    /// A tutorial template is needed only if the flag is set and the name is not "none".
    /// </summary>
    void CheckStage(GDEStageData stage)
    {
        Require(Resources.Assets.Exists($"Stages/{stage.Key}"), stage.Key, "has no map");
        if (stage.tutorial && stage.tutorial_name != "none")
            RequireTemplate(stage, "Tutorial", stage.tutorial_name);
        // Both states of the icon are asked for; OfType drops a null name, so such a stage needs
        // no icon.
        var icons = Resources.Sprites(ResourceManager.AnimalIconFolder);
        foreach (var icon in ((bool[])[true, false]).Select(on => ResourceManager.AnimalIconName(stage, on)).OfType<string>())
            Require(icons.Any(sprite => sprite.Name == icon), stage.Key, $"needs the animal icon \"{icon}\"");
    }

    /// <summary>
    /// Lines count from 1: a dialogue "intro" whose first person is 4 needs "Dialogue/intro_001"
    /// and "Dialogue/char_04_name". A null list needs nothing.
    /// </summary>
    void CheckDialogue(GDEDialogueData dialogue)
    {
        foreach (var (index, person) in (dialogue.person ?? []).Index())
            RequireTerms(dialogue, $"Dialogue/{dialogue.Key}_{index + 1:D3}", $"Dialogue/char_{person:D2}_name");
    }

    /// <summary>
    /// The path comes from ObjectPoolManager, so the check follows any change to how pools name
    /// their templates.
    /// </summary>
    void RequireTemplate(DataRecord record, string category, string name)
    {
        var path = ObjectPoolManager.TemplatePath(category, name);
        Require(Resources.FindTemplate(path) != null, record.Key, $"names the missing template \"{path}\"");
    }

    /// <summary>
    /// Terms that IsNamed rejects are skipped, not reported as missing.
    /// </summary>
    void RequireTerms(DataRecord record, params string[] terms)
    {
        foreach (var term in terms.Where(DataRecord.IsNamed))
            Require(Localization.Has(term), record.Key, $"names the missing term \"{term}\"");
    }
}
