layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec2 rise;          // x: share of the top colour, y: share of the sway
layout(location = 5) in mat3x4 placement;

#ifdef SKINNED
layout(location = 8) in vec4 bones;
layout(location = 9) in vec4 boneWeights;

layout(std140) uniform Skeleton
{
    mat3x4 skin[256];
};

const int SHAPE_ROW_LENGTH = 512;
uniform sampler2D shapeOffsets;
uniform int shapeCount;
uniform vec2 shapes[16];                    // x: the shape's first texel, y: its weight
#endif

uniform vec4 baseColor;
uniform vec4 topColor;
uniform vec4 bottomColor;
uniform float sway;

#ifdef SMALL
uniform float twoSided;
#elif !defined(DEPTH)
out vec3 worldPosition;
out vec3 worldNormal;
#endif
#ifndef DEPTH
out vec4 tint;
#endif
#ifdef TEXTURED
out vec2 mapPoint;
#endif

void main()
{
    vec3 localPosition = position;
    vec3 localNormal = normal;
    mat3x4 toWorld = placement;
#ifdef SKINNED
    for (int i = 0; i < shapeCount; i++)
    {
        int texel = int(shapes[i].x) + 2 * gl_VertexID;
        ivec2 at = ivec2(texel & (SHAPE_ROW_LENGTH - 1), texel / SHAPE_ROW_LENGTH);
        localPosition += texelFetch(shapeOffsets, at, 0).xyz * shapes[i].y;
        localNormal += texelFetch(shapeOffsets, at + ivec2(1, 0), 0).xyz * shapes[i].y;
    }

    ivec4 bone = ivec4(bones);
    toWorld = skin[bone.x] * boneWeights.x + skin[bone.y] * boneWeights.y
        + skin[bone.z] * boneWeights.z + skin[bone.w] * boneWeights.w;
#endif
    vec3 origin = vec3(toWorld[0].w, toWorld[1].w, toWorld[2].w);
#ifndef DEPTH
    // A smoothed triangle wave: as good as a sine here, and cheaper.
    vec2 gust = abs(fract(eyeForward.w * vec2(0.31, 0.23) + dot(origin, vec3(0.11, 0.07, 0.13))) * 2.0 - 1.0);
    localPosition.xz += (gust * gust * (3.0 - 2.0 * gust) - 0.5) * (2.0 * sway * rise.y);
#endif

    vec3 world = vec4(localPosition, 1.0) * toWorld;
    gl_Position = worldToClip * vec4(world, 1.0);
#ifdef TEXTURED
    mapPoint = uv;
#endif
#ifndef DEPTH
    // Dividing by the squared scales keeps normals upright on a stretched mesh.
    vec3 scales = toWorld[0].xyz * toWorld[0].xyz + toWorld[1].xyz * toWorld[1].xyz + toWorld[2].xyz * toWorld[2].xyz;
    vec3 outward = vec4(localNormal / max(scales, 1e-12), 0.0) * toWorld;
    tint = color * baseColor * mix(bottomColor, topColor, rise.x);
#ifdef SMALL
    // Triangles of a few pixels are lit at their corners: a software renderer shades sixteen pixels for each at least.
    outward *= dot(outward, towardsEye(world)) < 0.0 ? 1.0 - 2.0 * twoSided : 1.0;
    tint = clay(tint.rgb, world, normalize(outward));
    tint.a = 1.0 - tint.a * groundFill.w;
#else
    worldPosition = world;
    worldNormal = outward;
#endif
#ifdef ATMOSPHERE
    worldNormal = world - origin;
#endif
#ifdef WATER
    tint = color;
#endif
#endif
}
