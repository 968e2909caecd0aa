// What the fragment shaders of all surfaces share. Each writes display colour, premultiplied by its alpha.
#if !defined(DEPTH) && !defined(SMALL)
in vec3 worldPosition;
in vec3 worldNormal;
#endif
#ifndef DEPTH
in vec4 tint;
out vec4 pixel;
#endif

#ifdef TEXTURED
in vec2 mapPoint;
uniform sampler2D baseMap;
#endif

uniform float cutoff;
uniform vec2 blending;      // x: 1 when the surface is see-through, y: 1 when it adds its light

#ifdef THINNED
uniform float coverage;     // how much of an opaque surface shows; it is then drawn among the see-through ones
#endif

#ifndef DEPTH
vec4 surfaceColor()
{
    vec4 color = tint;
#ifdef TEXTURED
    // Textures are stored premultiplied, so that filtering leaves no dark fringe.
    vec4 texel = texture(baseMap, mapPoint);
    color *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
#ifdef CUTOUT
    if (color.a < cutoff)
        discard;
#endif
#ifdef THINNED
    color.a *= coverage;
#endif
    return color;
}

// An opaque surface has no use for its alpha, so there it tells the bloom how much the pixel glows.
vec4 blended(vec3 color, float alpha, float glow)
{
    vec4 solid = vec4(color, 1.0 - min(glow, 1.0) * groundFill.w);
    return mix(solid, vec4(color * alpha, alpha * (1.0 - blending.y)), blending.x);
}
#endif
