in vec2 point;
out vec4 pixel;

uniform sampler2D depthMap;
uniform vec2 clipRange;
uniform vec2 texel;                 // of the depth map

const float REACH = 0.32;           // in the world
const float WIDEST = 0.02;         // as a share of the picture's height

float distanceAt(vec2 at)
{
    float depth = textureLod(depthMap, at, 0.0).r;
    float near = clipRange.x;
    float far = clipRange.y;
    return mix(near * far / (far - depth * (far - near)), near + depth * (far - near), eye.w);
}

// On a flat surface two opposite neighbours average out to the centre; in a crease both are nearer. No normal is needed.
float crease(vec2 at, float centre, vec2 offset, float reach)
{
    // Whole texels keep the two exactly opposite.
    offset = round(offset / texel) * texel;
    vec2 nearer = (centre - vec2(distanceAt(at + offset), distanceAt(at - offset))) / reach;
    float related = clamp(1.6 - max(abs(nearer.x), abs(nearer.y)) * 0.5, 0.0, 1.0);
    return clamp((nearer.x + nearer.y) * 0.55 - 0.15, 0.0, 1.0) * related;
}

void main()
{
    vec2 at = (floor(point / texel - 0.25) + 0.5) * texel;
    float centre = distanceAt(at);
    float open = 1.0;
    if (centre < clipRange.y * 0.99)
    {
        float viewHeight = 2.0 * length(eyeUp.xyz) * mix(centre, 1.0, eye.w);
        float radius = min(REACH / viewHeight, WIDEST);
        float reach = radius * viewHeight;
        vec2 scale = radius * vec2(length(eyeUp.xyz) / length(eyeRight.xyz), 1.0);

        // Four turns of the pattern over each 2x2 block, which the blur then averages exactly.
        vec2 cell = mod(floor(gl_FragCoord.xy), 2.0);
        vec2 way = mix(mix(vec2(1.0, 0.0), vec2(-0.71, 0.71), cell.x), mix(vec2(0.71), vec2(0.0, 1.0), cell.x), cell.y);
        float shut = crease(at, centre, way * scale, reach)
            + crease(at, centre, vec2(-way.y, way.x) * scale * 0.55, reach * 0.55);
        open = 1.0 - shut * 0.5;
    }

    pixel = vec4(open);
}
