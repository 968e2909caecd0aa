void main()
{
#if defined(CUTOUT) && defined(TEXTURED)
    if (texture(baseMap, mapPoint).a < cutoff)
        discard;
#endif
}
