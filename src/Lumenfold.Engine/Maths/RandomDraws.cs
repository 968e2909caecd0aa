namespace Lumenfold.Engine.Maths;

/// <summary>The random values that a game asks for.</summary>
public static class RandomDraws
{
    extension(Random random)
    {
        public float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

        /// <summary>A direction, each as likely as any other.</summary>
        public Vector3 OnUnitSphere()
        {
            float height = random.Range(-1, 1);
            float radius = MathF.Sqrt(1 - height * height);
            var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
            return new Vector3(radius * cos, height, radius * sin);
        }
    }
}
