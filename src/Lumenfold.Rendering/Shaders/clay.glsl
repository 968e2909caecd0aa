uniform vec4 emission;
uniform float gloss;
uniform float rim;

const float DIRECT = 0.42;      // the part of the key that shadows take away
const float WRAPPED = 0.19;     // the part that creeps round the form
const float FRONTAL = 0.1;      // a reflector beside the camera, which keeps faces bright under their hair
const float SHOULDER = 0.84;    // above this, light eases towards white
const float GLOW_START = 0.25;  // as in SurfacePass.cs

// The display colour of a lit surface, and in w how much it glows.
vec4 clay(vec3 color, vec3 position, vec3 normal)
{
    vec3 albedo = toLinear(color);
    vec3 view = towardsEye(position);
    vec3 up = normalize(position - globe.xyz);

    float facing = dot(normal, toLight.xyz);
    float direct = smoothstep(-0.05, 0.8, facing) * sunlight(position, normal);
    float wrapped = clamp(facing * 0.6 + 0.4, 0.0, 1.0);
    float frontal = clamp(dot(normal, view), 0.0, 1.0);
    float skyward = dot(normal, up) * 0.5 + 0.5;
    vec3 fill = mix(groundFill.rgb, skyFill.rgb, skyward);

    // Light that has bounced about in the material comes out deeper in colour, so shade is rich and never grey.
    float peak = max(max(albedo.r, albedo.g), max(albedo.b, 0.01));
    fill *= mix(vec3(1.0), albedo / peak, 0.3 * (1.0 - direct));
    vec3 light = albedo * (fill + keyLight.rgb * (DIRECT * direct + WRAPPED * wrapped + FRONTAL * frontal));

    // The rim levels off short of the outline, where a single bright pixel would sparkle.
    float edge = min(1.15 * (1.0 - frontal), 0.8);
    edge *= edge;
    light += rimLight.rgb * (albedo * 0.7 + 0.3) * (edge * edge * rim * (0.12 + 0.3 * skyward));

    float mirror = max(dot(normal, normalize(view + toLight.xyz)), 0.0);
    float tightness = 10.0 + 300.0 * gloss * gloss;
    float highlight = mirror / (tightness - tightness * mirror + mirror);
    light += keyLight.rgb * (highlight * highlight * direct * (0.025 + 0.75 * gloss * gloss));

    // All channels are eased by the brightest one's measure, or fully lit skin would bleach to yellow.
    float brightest = max(max(light.r, light.g), max(light.b, SHOULDER));
    float excess = brightest - SHOULDER;
    light *= (SHOULDER + excess / (1.0 + excess * (0.7 / (1.0 - SHOULDER)))) / brightest;

    vec3 shine = albedo * emission.rgb;
    light += shine;
    return vec4(toDisplay(min(light, 1.0)), clamp(max(shine.r, max(shine.g, shine.b)) - GLOW_START, 0.0, 1.0));
}
