namespace Lumenfold.Content.Modelling;

/// <summary>Bakes soft light into a draft's vertex colours.</summary>
public static class DraftShading
{
    extension(MeshDraft draft)
    {
        /// <summary>Paints from one colour at the lowest point to another at the highest.</summary>
        public MeshDraft Gradient(Color bottom, Color top)
        {
            var (min, max) = draft.Extent;
            return draft.Paint(point => Color.Lerp(bottom, top, (point.Y - min.Y) / MathF.Max(max.Y - min.Y, 1e-6f)));
        }

        /// <summary>Paints one colour, a little shaded below and a little sunlit above.</summary>
        public MeshDraft Clay(Color color) => draft.Gradient(color.Shaded(0.25f), color.Lighter(0.12f));

        /// <summary>Darkens creases and the places where parts meet, or where they meet the ground at y = 0.</summary>
        /// <param name="reach">How far off a surface still shades another.</param>
        public MeshDraft ShadeContacts(float reach = 0.5f, float strength = 0.8f, bool onGround = true)
        {
            var surroundings = new Occupancy(draft, reach, onGround);
            return draft.Paint((point, normal, color) => color.Shaded(strength * surroundings.Hidden(point, normal)));
        }
    }
}
