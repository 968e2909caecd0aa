uniform float haloStart;

// Drawn on the sphere's far side, where the normal varying is the way from the centre.
void main()
{
    vec3 ray = -towardsEye(worldPosition);
    float along = dot(worldNormal, ray);

    // From inside the sphere, a ray that leads away from the centre is nearest to it at the eye.
    float back = min(along, distance(worldPosition, eye.xyz));
    float nearest = length(worldNormal - ray * back) / length(worldNormal);
    float density = clamp((1.0 - nearest) / max(1.0 - haloStart, 0.001), 0.0, 1.0);
    pixel = blended(min(tint.rgb, 1.0), tint.a * density * density, 0.0);
}
