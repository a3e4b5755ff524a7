using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>A looping background sound kept in step with the engine's sound-effects settings.</summary>
public class Ambience : Component
{
    /// <summary>The source; its object's own source when unset.</summary>
    public AudioSource? AS;

    /// <summary>Takes its object's source and starts it.</summary>
    protected override void Start()
    {
        if (AS != null) return;
        AS = GetComponent<AudioSource>();
        AS?.Play();
    }

    /// <summary>Every frame: the engine's sound-effects volume and on/off.</summary>
    protected override void Update()
    {
        if (AS == null || !Component.IsAlive(AS)) return;
        AS.Volume = FightController.GetSoundFXVolume();
        AS.Mute = !FightController.GetSoundFX();
    }
}
