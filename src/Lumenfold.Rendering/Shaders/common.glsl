// Put in front of every shader. The block mirrors ViewUniforms.cs.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec4 eye;           // w: 1 when orthographic
    vec4 eyeForward;    // w: seconds
    vec4 eyeRight;      // as long as half the view is wide, one unit ahead
    vec4 eyeUp;         // as long as half the view is high, one unit ahead
    vec4 globe;         // its centre; without a globe, a point far below the camera
    vec4 toLight;
    vec4 keyLight;
    vec4 skyFill;       // w: night
    vec4 groundFill;    // w: 1 when the alpha channel carries glow and not coverage
    vec4 rimLight;
    vec4 shadowShape;   // x: reach (0: no shadows), y: a texel in the world, z: a texel in the map
};

// Squaring stands in for the sRGB curve: it is far cheaper on a software renderer, and it round-trips exactly.
vec3 toLinear(vec3 color)
{
    return color * color;
}

vec3 toDisplay(vec3 light)
{
    return sqrt(max(light, 0.0));
}

vec3 towardsEye(vec3 position)
{
    return normalize(mix(eye.xyz - position, -eyeForward.xyz, eye.w));
}

float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}
