void main()
{
    vec4 surface = surfaceColor();
    float beyondWhite = max(max(surface.r, max(surface.g, surface.b)) - 1.0, 0.0);
    pixel = blended(min(surface.rgb, 1.0), min(surface.a, 1.0), beyondWhite);
}
