/*
 * Advances the registered tweens on each Run and drops the done ones after the pass. A tween that
 * throws is logged and stopped, and the rest still run.
 */
namespace Sunvarrow.Engine.Routines;

sealed class TweenRunner(Clock time, GameLog log)
{
    readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void StopAllOf(SceneObject owner)
    {
        // Only marks them, so the list stays intact when a tween's callback calls this during Run.
        foreach (var tween in _tweens)
            if (tween.Owner == owner)
                tween.Stop();
    }

    public void Run()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                if (!_tweens[i].IsDone)
                    _tweens[i].Advance(time);
            }
            catch (Exception failure)
            {
                _tweens[i].Stop();
                log.Error(failure);
            }
        }
        _tweens.RemoveAll(static tween => tween.IsDone);
    }
}
