namespace Sunvarrow.Lobby;

/// <summary>What all the animals' figures have in common, on the map and in their portraits.</summary>
static class AnimalRig
{
    // Clips.
    public const string Waiting = "idle1", Free = "idle2", TouchedWaiting = "touch", TouchedFree = "touch2", FadeOut = "fadeout";

    /// <summary>The slot of the trap, and the attachment that shows it.</summary>
    public const string Trap = "Trap";

    /// <summary>The crab's own shell, as opposed to the litter that a stage may name.</summary>
    public const string FreeVariant = "default";

    public const string Crab = "crab";

    /// <summary>The trap type of a net. Higher ones are cages.</summary>
    public const int NetType = 1;

    const string ShellSlot = "Shell", CagedSuffix = "-caged";

    public static IEnumerable<string> Species => DataTableStore.Current.GetAll<GDEAnimalData>()
        .Where(animal => animal.Key != GDEAnimalData.NoneKey).Select(SpeciesOf).Distinct();

    /// <summary>"fox" for "an_fox_2".</summary>
    public static string SpeciesOf(GDEAnimalData animal) => animal.Key.Split('_') is [_, var species, ..] ? species : animal.Key;

    public static string KeyPrefix(string species) => "an_" + species;

    public static Skeleton Build(string species)
    {
        var figure = new Skeleton("Rigs/animals/" + species, Waiting);
        if (species == Crab)
            figure.Object.Add(new SpineAttachmentSelector { TargetSlot = ShellSlot });
        return figure;
    }

    public static void Dress(Skeleton figure, GDEAnimalData animal, GDEStageData? stage)
    {
        figure.Skin = stage is { trap_type: > NetType } ? animal.skin_name + CagedSuffix : animal.skin_name;
        figure.SetToSetupPose();
    }

    /// <summary>Plays the animal's voice, cutting short the last call.</summary>
    public static void Call(GDEAnimalData? animal)
    {
        if (animal == null || !DataRecord.IsNamed(animal.touch_sound))
            return;
        Audio.StopSound(animal.touch_sound);
        Audio.PlaySound(animal.touch_sound);
    }
}
