using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>Puts particle systems on objects.</summary>
internal static class Emitters
{
    /// <summary>Sizes over a life that pop in, hold and shrink away.</summary>
    public static float[] Pop => [0, 1.1f, 1, 1, 1, 0.9f, 0.6f, 0];

    /// <summary>Tints over a life that swell and fade.</summary>
    public static Color[] Swell => [Color.White.WithAlpha(0), Color.White, Color.White.WithAlpha(0)];

    extension(SceneObject owner)
    {
        /// <summary>Moves the object to a place in its parent.</summary>
        public SceneObject MovedTo(Vector3 position)
        {
            owner.Transform.LocalPosition = position;
            return owner;
        }

        public SceneObject ChildAbove(string name, float height) => owner.CreateChild(name).MovedTo(Vector3.UnitY * height);

        /// <summary>Emits for as long as the object is shown.</summary>
        public ParticleSystem Stream(Material mote, ParticleEmission emission, ParticleLife life) => owner.Add(new ParticleSystem
        {
            Material = mote,
            Emission = emission,
            Life = life,
            MaxParticles = (int)(emission.Rate * emission.Lifetime.Max) + 2,
        });

        /// <summary>Emits so many particles at once, each time that it is played.</summary>
        public void Burst(Material mote, int count, ParticleEmission emission, ParticleLife life, float delay = 0)
        {
            emission.Rate = 0;
            emission.Bursts = [new ParticleBurst(delay, count)];
            owner.Add(new ParticleSystem
            {
                Material = mote,
                Emission = emission,
                Life = life,
                MaxParticles = count,
                Duration = delay + 1,
                Loop = false,
            });
        }
    }
}
