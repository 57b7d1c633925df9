/*
 * Describes the particle bursts of a rescue as templates, found by path rather than called
 * directly. WorldAnimal asks GameUtility.CreateEffect for an effect by the last part of its path,
 * so renaming a path means changing the name there too. Debris and Sparks are the building blocks
 * that the templates share.
 */
namespace Sunvarrow.Lobby;

/// <summary>The pooled bursts of a rescue.</summary>
static partial class AnimalEffects
{
    [Template("Prefabs/Lobby/Animal_Pryvel_Particle")]
    static SceneObject Hearts() => new ParticleController().With(
        new Particles("Icons/Common/heart")
        {
            Burst = 7, Life = (0.9f, 1.3f), Direction = (40, 140), Speed = (260, 460), Drag = 2.5f, Gravity = -90,
            StartSize = (44, 76), StartRotation = (-20, 20), SizeOverLife = [0.3f, 1, 1, 0.9f],
        },
        Sparks());

    /// <summary>
    /// The two digits are the trap type: a net is type 1, so WorldAnimal asks for 01.
    /// </summary>
    [Template("Prefabs/Lobby/Animal_Trap_Removal_01")]
    static SceneObject NetTorn() => Debris("twine");

    [Template("Prefabs/Lobby/Animal_Trap_Removal_02")]
    static SceneObject TrapBroken() => Debris("slat");

    [Template("Prefabs/Lobby/World_Box_Explosion")]
    static SceneObject BoxBurst() => Debris("slat", pieces: 20);

    /// <summary>
    /// Three bursts start together: a puff, pieces of the given sprite thrown up and out, and
    /// sparks.
    /// </summary>
    static SceneObject Debris(string sprite, int pieces = 12) => new ParticleController().With(
        new SceneObject("Burst").At(0, 90).With(
            new Particles("Art/effects/puff")
            {
                Burst = 8, Life = (0.4f, 0.6f), Speed = (200, 320), Drag = 4, StartSize = (90, 130), Color = Palette.Cream,
            },
            new Particles(LobbyArt.PathOf(sprite))
            {
                Burst = pieces, Life = (0.6f, 0.9f), Direction = (10, 170), Speed = (380, 720), Gravity = 1700,
                StartSize = (50, 84), StartRotation = (0, 360), Spin = (-400, 400),
            },
            Sparks()));

    /// <summary>
    /// Builds a new emitter at each call, so each effect has its own child.
    /// </summary>
    static Particles Sparks() => new("Art/effects/spark")
    {
        Burst = 10, Life = (0.4f, 0.8f), Speed = (220, 420), Drag = 3, StartSize = (24, 46), Color = Palette.Gold,
    };
}
