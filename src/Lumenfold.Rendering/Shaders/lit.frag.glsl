void main()
{
#ifdef SMALL
    pixel = tint;
#else
    vec4 surface = surfaceColor();
    vec4 shaded = clay(surface.rgb, worldPosition, normalize(gl_FrontFacing ? worldNormal : -worldNormal));
    pixel = blended(shaded.rgb, surface.a, shaded.a);
#endif
}
