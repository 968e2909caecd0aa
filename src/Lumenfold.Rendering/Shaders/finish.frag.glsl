in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform sampler2D hazeMap;
uniform vec2 texel;
uniform vec3 grading;       // saturation, contrast, vignette

// More even than the eye's weights, as pastels differ more in hue than in brightness.
const vec3 BRIGHTNESS = vec3(0.3, 0.4, 0.3);
const vec3 CREASE_TINT = vec3(0.5, 0.48, 0.62);

float brightnessAt(ivec2 at)
{
    return dot(texelFetch(source, clamp(at, ivec2(0), textureSize(source, 0) - 1), 0).rgb, BRIGHTNESS);
}

// Finds the direction of an edge from the pixel's four diagonal neighbours, and blurs along it.
vec4 smoothed()
{
    ivec2 at = ivec2(point / texel);
    vec4 centre = texelFetch(source, at, 0);
#ifdef JAGGED
    float rising = brightnessAt(at + ivec2(1, 1)) - brightnessAt(at - ivec2(1, 1));
    float falling = brightnessAt(at + ivec2(1, -1)) - brightnessAt(at - ivec2(1, -1));
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = length(along);
    along /= contrast + 1e-5;

    // An edge near an axis has long steps, and needs a long blur to hide them.
    float slant = min(abs(along.x), abs(along.y));
    int taps = contrast < 0.07 ? 0 : slant < 0.2 ? 4 : 2;
    along *= texel * (slant < 0.55 ? 1.0 : 0.7);

    // A loop, because a software renderer runs both sides of every branch but leaves a loop as soon as it can.
    vec4 sum = centre;
    float weights = 1.0;
    for (int tap = 0; tap < taps; tap++)
    {
        float reach = (tap < 2 ? 1.2 : 3.0) * ((tap & 1) == 0 ? 1.0 : -1.0);
        vec4 color = textureLod(source, point + along * reach, 0.0);

        // A tap that differs more than the edge's two sides do has strayed onto something else.
        float weight = clamp(2.5 - 3.0 * abs(dot(color.rgb - centre.rgb, BRIGHTNESS)) / contrast, 0.0, 1.0);
        sum += color * weight;
        weights += weight;
    }

    centre = sum / weights;
#endif
    return centre;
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
