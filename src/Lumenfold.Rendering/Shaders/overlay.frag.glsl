in vec2 point;
out vec4 pixel;

uniform sampler2D source;

void main()
{
    pixel = textureLod(source, vec2(point.x, 1.0 - point.y), 0.0);
}
