namespace Lumenfold.Engine.Graphics;

/// <summary>The names of the material properties that the shaders read.</summary>
public static class ShaderProperty
{
    /// <summary>Colour, white unless set. Lit and unlit: multiplies the surface. Water: the colour of open water.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Texture; lit and unlit. A particle without one is a soft round dot.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>Colour, white unless set; lit. Multiplies the high, upward-facing parts of the mesh, as snow would lie.</summary>
    public const string TopColor = "_TopColor";

    /// <summary>Colour, white unless set; lit. Multiplies the low, downward-facing parts of the mesh.</summary>
    public const string BottomColor = "_BottomColor";

    /// <summary>Colour, black unless set; lit. The surface's own colour times this shines by day and by night.</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>Colour, black unless set; lit. As the emission, but only at night: windows and lanterns.</summary>
    public const string NightGlow = "_NightGlow";

    /// <summary>Number from 0 (matt clay, the default) to 1 (a small, sharp highlight); lit.</summary>
    public const string Gloss = "_Gloss";

    /// <summary>Number, 1 unless set; lit. Scales the rim light; ground looks best with little.</summary>
    public const string Rim = "_Rim";

    /// <summary>Number, 0 unless set; lit. How far, in units, the top of the mesh waves in the breeze.</summary>
    public const string Sway = "_Sway";

    /// <summary>Number, 0.5 unless set. The alpha below which a cut-out surface has a hole.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>Colour; water. The colour of the shallows.</summary>
    public const string ShoreColor = "_ShoreColor";

    /// <summary>Colour, white unless set; unlit and atmosphere. Multiplies colour and alpha.</summary>
    public const string TintColor = "_TintColor";

    /// <summary>Colour, white unless set; atmosphere. The halo's colour, and by its alpha its strength.</summary>
    public const string HaloColor = "_Color0";

    /// <summary>Number, 0.75 unless set; atmosphere. The share of the sphere's radius at which the halo starts to fade.</summary>
    public const string HaloStart = "_HaloStart";
}
