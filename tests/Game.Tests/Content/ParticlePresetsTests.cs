/*
 * Runs each particle preset on a bare emitter in a fresh runtime for half a second and checks that
 * it emits without exceeding its capacity.
 */
using Engine.Effects;
using Engine.Hosting;
using Game.Content.Particles;

namespace Game.Tests.Content;

public class ParticlePresetsTests
{
    [Fact]
    public void Presets_ConfigureWorkingEmitters()
    {
        foreach (var preset in new Func<ParticleEmitter, ParticleEmitter>[]
                 { ParticlePresets.Dirt, ParticlePresets.Exhaust, ParticlePresets.Smoke, ParticlePresets.Dust, ParticlePresets.NitroFlame, ParticlePresets.Fireworks })
        {
            var runtime = new Runtime { RethrowComponentExceptions = true };
            var obj = runtime.CreateObject("fx");
            // The object stays inactive while the preset writes its settings, so the emitter first
            // runs fully configured.
            obj.SetActive(false);
            var e = preset(obj.AddComponent<ParticleEmitter>());
            obj.SetActive(true);
            new ManualDriver(runtime).RunSeconds(0.5);
            // The delegate's method name tells which preset failed.
            Assert.True(e.ParticleCount > 0, preset.Method.Name);
            Assert.True(e.ParticleCount <= e.Capacity);
        }
    }
}
