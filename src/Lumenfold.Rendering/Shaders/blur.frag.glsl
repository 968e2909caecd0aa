in vec2 point;
out vec4 pixel;

uniform sampler2D source;
uniform vec2 texel;         // one step along the blur

// Nine Gaussian taps, read as five between texels.
void main()
{
    pixel = textureLod(source, point, 0.0) * 0.2
        + (textureLod(source, point + texel * 1.44, 0.0) + textureLod(source, point - texel * 1.44, 0.0)) * 0.28
        + (textureLod(source, point + texel * 3.36, 0.0) + textureLod(source, point - texel * 3.36, 0.0)) * 0.12;
}
