uniform sampler2DShadow shadowMap;

// 1 in the sun, 0 in shadow. A vertex takes one tap, since its neighbours blur it enough.
float sunlight(vec3 position, vec3 normal)
{
    vec3 lifted = position + normal * (shadowShape.y * 2.2) + toLight.xyz * (shadowShape.y * 1.5);
    vec3 point = (worldToShadow * vec4(lifted, 1.0)).xyz;
    point.z = min(point.z, 1.0);
#ifdef SMALL
    float lit = textureLod(shadowMap, point, 0.0);
#else
    float lit = (textureLod(shadowMap, point + vec3(0.75, 0.2, 0.0) * shadowShape.z, 0.0)
        + textureLod(shadowMap, point + vec3(-0.55, 0.55, 0.0) * shadowShape.z, 0.0)
        + textureLod(shadowMap, point + vec3(-0.2, -0.75, 0.0) * shadowShape.z, 0.0)) / 3.0;
#endif

    float pastReach = dot(position - eye.xyz, eyeForward.xyz) - shadowShape.x;
    return max(lit, clamp(1.0 + pastReach * 10.0 / max(shadowShape.x, 0.001), float(shadowShape.x == 0.0), 1.0));
}
