namespace Game.City.Effects;

/// <summary>
/// The nitro's roar and exhaust flames, run with each wheel's nitro pass: burning, the roar swells and the flames grow
/// to 50 puffs a second while reserve lasts; otherwise the roar fades out over half a second (stopping only once
/// silent) and the flames die down.
/// </summary>
public static class NitroEffects
{
    public const float FlameRate = 50f;

    public static void Step(BikeControl bike, float dt)
    {
        var nitro = bike.bikeSounds.nitro;
        float flames;
        if (bike.shifting)
        {
            if (nitro is not null)
            {
                nitro.Volume = BikeMath.Lerp(nitro.Volume, 1f, dt * 10f);
                if (!nitro.IsPlaying) nitro.Play();
            }
            flames = bike.powerShift > 0f ? FlameRate : 0f;
        }
        else
        {
            if (nitro is not null)
            {
                nitro.Volume = BikeMath.MoveTowards(nitro.Volume, 0f, dt * 2f);
                if (nitro.Volume == 0f && nitro.IsPlaying) nitro.Stop();
            }
            flames = 0f;
        }
        var particles = bike.bikeParticles;
        if (particles.shiftParticle1 is { } a) a.EmissionRate = BikeMath.Lerp(a.EmissionRate, flames, dt * 10f);
        if (particles.shiftParticle2 is { } b) b.EmissionRate = BikeMath.Lerp(b.EmissionRate, flames, dt * 10f);
    }
}
