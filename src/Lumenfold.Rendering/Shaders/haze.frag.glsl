in vec2 point;
out vec4 pixel;

uniform sampler2D source;       // the raw occlusion
uniform sampler2D glowMap;
uniform vec2 texel;
uniform vec2 strength;          // x: occlusion, y: bloom

// Bloom and smoothed occlusion share one small picture, so that the full-size pass reads both in one tap.
void main()
{
    float open = (textureLod(source, point + texel * vec2(1.5, 0.5), 0.0).r
        + textureLod(source, point + texel * vec2(-0.5, -1.5), 0.0).r
        + textureLod(source, point + texel * vec2(-0.5, 0.5), 0.0).r) / 3.0;
    pixel = vec4(textureLod(glowMap, point, 0.0).rgb * strength.y, (1.0 - open) * strength.x);
}
