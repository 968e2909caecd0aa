in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform sampler2D hazeMap;
uniform vec2 texel;
uniform vec3 grading;       // saturation, contrast, vignette

const vec3 CREASE_TINT = vec3(0.5, 0.48, 0.62);

float brightnessAt(vec2 at)
{
    return luma(textureLod(source, at, 0.0).rgb);
}

// Finds the direction of an edge from the four corners of the pixel, and blurs along it.
vec4 smoothed()
{
    vec4 centre = textureLod(source, point, 0.0);
#ifdef MULTISAMPLED
    return centre;
#else
    vec2 corner = texel * 0.5;
    float rising = brightnessAt(point + corner) - brightnessAt(point - corner);
    float falling = brightnessAt(point + vec2(corner.x, -corner.y)) - brightnessAt(point + vec2(-corner.x, corner.y));
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = length(along);
    if (contrast < 0.04)
        return centre;

    along /= contrast;
    vec2 stride = along * texel * clamp(0.35 / (min(abs(along.x), abs(along.y)) + 0.05), 0.6, 1.5);
    return (centre + textureLod(source, point + stride, 0.0) + textureLod(source, point - stride, 0.0)) / 3.0;
#endif
}

void main()
{
    vec4 scene = smoothed();
    vec4 haze = textureLod(hazeMap, point, 0.0);
    float coverage = max(scene.a, groundFill.w);
    float glow = (1.0 - scene.a) * groundFill.w;

    vec3 color = scene.rgb * mix(vec3(1.0), CREASE_TINT, haze.a * (1.0 - glow));
    color += haze.rgb * (1.0 - color);
    color = mix(vec3(luma(color)), color, grading.x);
    color = mix(vec3(0.6), color, grading.y);
    vec2 fromCentre = point - 0.5;
    pixel = vec4(color * (1.0 - 2.0 * grading.z * dot(fromCentre, fromCentre)), coverage);
}
