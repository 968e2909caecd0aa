in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform sampler2D hazeMap;
uniform vec2 texel;
uniform vec3 grading;       // saturation, contrast, vignette

// More even than the eye's weights, as pastels differ more in hue than in brightness.
const vec3 BRIGHTNESS = vec3(0.3, 0.4, 0.3);
const vec3 CREASE_TINT = vec3(0.5, 0.48, 0.62);

float brightnessAt(vec2 at)
{
    return dot(textureLod(source, at, 0.0).rgb, BRIGHTNESS);
}

// Finds the direction of an edge from the four corners of the pixel, and blurs along it: the further, the longer its steps.
vec4 smoothed()
{
#ifdef JAGGED
    vec2 corner = texel * 0.5;
    vec4 around = vec4(
        brightnessAt(point + corner), brightnessAt(point - corner),
        brightnessAt(point + vec2(corner.x, -corner.y)), brightnessAt(point + vec2(-corner.x, corner.y)));
    float rising = around.x - around.y;
    float falling = around.z - around.w;
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = length(along);
    along /= contrast + 1e-5;
    along *= texel * smoothstep(0.015, 0.05, contrast) * clamp(0.3 / (min(abs(along.x), abs(along.y)) + 0.05), 0.5, 1.0);

    vec4 near = (textureLod(source, point + along * 0.8, 0.0) + textureLod(source, point - along * 0.8, 0.0)) * 0.5;
    vec4 far = (textureLod(source, point + along * 2.6, 0.0) + textureLod(source, point - along * 2.6, 0.0)) * 0.5;
    vec4 wide = (near + far) * 0.5;

    // The long blur has left the edge when it brings in a brightness that is not found here.
    float darkest = min(min(around.x, around.y), min(around.z, around.w));
    float brightest = max(max(around.x, around.y), max(around.z, around.w));
    return abs(dot(wide.rgb - near.rgb, BRIGHTNESS)) > (brightest - darkest) * 0.55 ? near : wide;
#else
    return textureLod(source, point, 0.0);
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
