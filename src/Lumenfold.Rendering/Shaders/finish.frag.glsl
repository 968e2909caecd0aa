in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform sampler2D sharpSource;
uniform sampler2D hazeMap;
uniform vec2 texel;
uniform vec3 grading;       // saturation, contrast, vignette

const vec3 CREASE_TINT = vec3(0.68, 0.64, 0.74);

vec4 neighbour(int x, int y)
{
    // The sampler clamps at the picture's border, and being a nearest one it reads a single texel.
    return textureLod(sharpSource, point + vec2(x, y) * texel, 0.0);
}

// Finds the direction of an edge from the pixel's eight neighbours, and blurs along it.
vec4 smoothed()
{
    vec4 centre = neighbour(0, 0);
#ifdef JAGGED
    vec4 east = neighbour(1, 0), west = neighbour(-1, 0), north = neighbour(0, 1), south = neighbour(0, -1);
    vec4 northEast = neighbour(1, 1), southWest = neighbour(-1, -1), northWest = neighbour(-1, 1), southEast = neighbour(1, -1);
    vec3 rising = northEast.rgb - southWest.rgb;
    vec3 falling = southEast.rgb - northWest.rgb;
    vec3 acrossX = 2.0 * (east.rgb - west.rgb) + rising + falling;
    vec3 acrossY = 2.0 * (north.rgb - south.rgb) + rising - falling;

    // All three channels vote, as pastels differ more in hue than in brightness. The vote's angle is twice the edge's.
    vec2 vote = vec2(dot(acrossY, acrossY) - dot(acrossX, acrossX), -2.0 * dot(acrossX, acrossY));
    float contrast = sqrt(length(vote));
    vote /= contrast * contrast + 1e-6;
    vec2 shares = vote * vote;
    vec4 beside = (vote.x > 0.0 ? east + west : north + south) * shares.x
        + (vote.y > 0.0 ? northEast + southWest : northWest + southEast) * shares.y * 0.5
        + (east + west + north + south) * shares.y * 0.25;
    vec4 sum = centre * 1.2 + beside;
    float weights = 1.2 + 2.0 * (shares.x + shares.y);

    // An edge near an axis has long steps, and needs a longer blur to hide them. This is a loop because a software
    // renderer runs both sides of every branch, but leaves a loop as soon as it can.
    int taps = contrast > 0.3 && shares.x > 0.6 ? 2 : 0;
    vec2 reach = (vote.x > 0.0 ? vec2(2.5, 0.0) : vec2(0.0, 2.5)) * texel;
    for (int tap = 0; tap < taps; tap++, reach = -reach)
    {
        // A tap that differs more than the edge's two sides do has strayed onto something else.
        vec4 color = textureLod(source, point + reach, 0.0);
        float weight = clamp(3.0 - 8.0 * distance(color.rgb, centre.rgb) / contrast, 0.0, 1.0) * (shares.x * 2.5 - 1.5);
        sum += color * weight;
        weights += weight;
    }

    centre = mix(centre, sum / weights, smoothstep(0.12, 0.35, contrast));
#endif
    return centre;
}

void main()
{
    vec4 scene = smoothed();
    vec4 haze = textureLod(hazeMap, point, 0.0);
    float coverage = max(scene.a, groundFill.w);
    float glow = (1.0 - scene.a) * groundFill.w;

    // A crease deepens its own colour; darkening alone would leave dirt on skin and pastels.
    vec3 crease = CREASE_TINT * scene.rgb / max(max(scene.r, scene.g), max(scene.b, 0.01));
    vec3 color = scene.rgb * mix(vec3(1.0), crease, haze.a * (1.0 - glow));
    color += haze.rgb * (1.0 - color);
    color = mix(vec3(luma(color)), color, grading.x);
    color = mix(vec3(0.6), color, grading.y);
    vec2 fromCentre = point - 0.5;
    pixel = vec4(color * (1.0 - 2.0 * grading.z * dot(fromCentre, fromCentre)), coverage);
}
