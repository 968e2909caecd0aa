in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform vec2 texel;

vec3 glowAt(vec2 at)
{
    vec4 scene = textureLod(source, at, 0.0);
    return scene.rgb * (1.0 - scene.a);
}

void main()
{
    vec2 other = vec2(texel.x, -texel.y);
    pixel = vec4((glowAt(point + texel) + glowAt(point - texel) + glowAt(point + other) + glowAt(point - other)) * 0.25, 1.0);
}
