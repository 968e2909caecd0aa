uniform vec4 baseColor;
uniform vec4 shoreColor;

void main()
{
    float seconds = eyeForward.w;
    vec3 point = worldPosition;
    vec3 swell = sin(point.yzx * 1.9 + point.zxy * 1.3 + seconds * vec3(0.9, 1.1, 0.7));
    vec3 ripple = sin(point.zxy * 3.7 - point.yzx * 2.3 + swell * 1.3 - seconds * vec3(1.2, 0.8, 1.0));
    vec3 calm = normalize(worldNormal);
    vec3 normal = normalize(calm + swell * 0.04 + ripple * 0.05);
    vec3 view = towardsEye(point);
    float sun = sunlight(point, calm);

    float shore = tint.r;
    vec4 water = mix(baseColor, shoreColor, smoothstep(0.1, 0.95, shore));

    // Thin wandering lines of light, as on the floor of a pool.
    float net = 1.0 - smoothstep(0.0, 0.3, abs(ripple.x + ripple.y + ripple.z));
    water.rgb += net * 0.07 * sun;

    float lapping = shore + swell.x * 0.025 + ripple.y * 0.015;
    float wave = smoothstep(0.8, 0.95, sin(lapping * 17.0 - seconds * 1.3)) * smoothstep(0.45, 0.8, lapping);
    float foam = max(smoothstep(0.84, 0.89, lapping), wave * 0.55);
    water = mix(water, vec4(1.0, 1.0, 1.0, 0.95), foam);

    float facing = clamp(dot(calm, toLight.xyz) * 0.6 + 0.4, 0.0, 1.0);
    vec3 light = toLinear(water.rgb) * (skyFill.rgb + keyLight.rgb * facing * (0.25 + 0.35 * sun));

    float edge = 1.0 - clamp(dot(normal, view), 0.0, 1.0);
    edge *= edge * edge;
    float glint = smoothstep(0.9965, 0.9995, dot(normal, normalize(view + toLight.xyz))) * sun;
    light += skyFill.rgb * edge * 0.5 + keyLight.rgb * glint * 0.45;
    pixel = blended(toDisplay(min(light, 1.0)), min(water.a + edge * 0.4 + glint * 0.3, 1.0), 0.0);
}
