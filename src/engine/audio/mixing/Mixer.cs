/*
 * Turns queued orders into playing voices and sums them into the output. The public play and stop
 * methods only enqueue; Mix obeys what is waiting, adds the effects bus and the music bus, then
 * runs the limiter over the sum. Voices, buses and limiter are touched only inside Mix, so they
 * need no lock, while the mute flags are volatile because they cross threads. A voice is free when
 * its Take is null, and voices are reused rather than created.
 */
using System.Collections.Concurrent;

namespace Sunvarrow.Engine.Audio;

/// <summary>Adds up the voices. The game's thread only queues orders; the device's thread owns the rest.</summary>
sealed class Mixer
{
    const int EffectVoices = 40, MusicVoices = 4, CopiesOfOneEffect = 4;
    const float EffectFadeOut = 0.025f, MusicFadeIn = 0.25f, MusicFadeOut = 0.6f, MuteFade = 0.06f;

    public volatile bool MusicMuted, EffectsMuted;

    readonly ConcurrentQueue<Order> _orders = new();
    readonly Voice[] _effects = NewVoices(EffectVoices), _music = NewVoices(MusicVoices);
    readonly Limiter _limiter = new();

    // Not the game's source of chance: a stage must play out the same with and without a device.
    readonly Random _variation = new(1);

    Fader _effectsBus, _musicBus;
    bool _hasMixed;

    enum Verb { PlayEffect, StopEffect, PlayMusic, StopMusic }

    /// <summary>
    /// Take is null only for StopMusic, which is why the other verbs may rely on it.
    /// </summary>
    readonly record struct Order(Verb Verb, Take? Take = null, float Volume = 1, double Speed = 1, double Delay = 0);

    /// <param name="delay">Seconds from now until it is heard.</param>
    public void PlayEffect(Take take, float volume, double delay = 0) => _orders.Enqueue(
        new(Verb.PlayEffect, take, volume, Pitch.Ratio((take.Arrangement as Recipe)?.NextShift(_variation) ?? 0), delay));

    public void StopEffect(Take take) => _orders.Enqueue(new(Verb.StopEffect, take));

    public void PlayMusic(Take take) => _orders.Enqueue(new(Verb.PlayMusic, take));

    public void StopMusic() => _orders.Enqueue(new(Verb.StopMusic));

    public void Mix(Span<float> output)
    {
        while (_orders.TryDequeue(out var order))
            Obey(order);
        output.Clear();
        MixBus(output, _effects, ref _effectsBus, EffectsMuted);
        MixBus(output, _music, ref _musicBus, MusicMuted);
        _limiter.Apply(output);
        _hasMixed = true;
    }

    void MixBus(Span<float> output, Voice[] voices, ref Fader bus, bool muted)
    {
        // The first buffer starts at its goal, so a game that opens muted lets no fading sound
        // through.
        if (!_hasMixed)
            bus = new Fader(muted ? 0 : 1);
        bus.MoveTo(muted ? 0 : 1, MuteFade);
        foreach (var voice in voices)
            if (voice.Take != null)
                voice.AddTo(output, bus);
        // Every voice got its own copy of the fader, so the shared one is still at the buffer's
        // start and is moved on once for all of them.
        for (var frame = 0; frame < output.Length / 2; frame++)
            bus.Next();
    }

    void Obey(Order order)
    {
        switch (order.Verb)
        {
            case Verb.PlayEffect:
                StartEffect(order);
                break;
            case Verb.StopEffect:
                foreach (var voice in _effects)
                    if (voice.Take == order.Take)
                        voice.Stop(EffectFadeOut);
                break;
            case Verb.PlayMusic:
                // Fading comes first so that the new tune is not faded too. It also frees voices
                // that have not begun. If all are still fading, the first is cut off.
                FadeOutMusic();
                (FreeVoice(_music) ?? _music[0]).Start(order.Take!, 1, 1, MusicFadeIn);
                break;
            case Verb.StopMusic:
                FadeOutMusic();
                break;
        }
    }

    /// <summary>A shower of coins makes room for itself by ending its own oldest chime, never another sound.</summary>
    void StartEffect(Order order)
    {
        Voice? oldest = null;
        var copies = 0;
        var delay = (int)(order.Delay * SoundDesk.SampleRate);
        foreach (var voice in _effects)
        {
            // A copy already fading out does not count towards the limit.
            if (voice.Take != order.Take || voice.IsStopping)
                continue;
            // Copies that start together would only be one louder copy.
            if (voice.Position == 0 && voice.FramesDelayed == delay)
                return;
            copies++;
            if (oldest == null || voice.Position > oldest.Position)
                oldest = voice;
        }
        // The oldest keeps its voice while it fades, so for a moment there can be more copies than
        // the limit.
        if (copies >= CopiesOfOneEffect)
            oldest!.Stop(EffectFadeOut);
        // With no voice free, the sound is dropped.
        FreeVoice(_effects)?.Start(order.Take!, order.Volume, order.Speed, fadeSeconds: 0, delay);
    }

    void FadeOutMusic()
    {
        foreach (var voice in _music)
            voice.Stop(MusicFadeOut);
    }

    static Voice? FreeVoice(Voice[] voices)
    {
        foreach (var voice in voices)
            if (voice.Take == null)
                return voice;
        return null;
    }

    static Voice[] NewVoices(int count) => [.. Enumerable.Range(0, count).Select(_ => new Voice())];
}
