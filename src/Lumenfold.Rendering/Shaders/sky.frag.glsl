in vec2 point;
out vec4 pixel;

uniform vec4 background;
uniform vec4 horizon;
uniform vec4 zenith;
uniform vec4 down;          // towards the globe; w: the chord from there to the horizon, on the unit sphere
uniform float height;       // the chord over which the sky deepens

vec3 scatter(vec3 cell)
{
    cell = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    cell += dot(cell, cell.yxz + 33.33);
    return fract((cell.xxy + cell.yxx) * cell.zyx);
}

float star(vec3 ray)
{
    vec3 lattice = ray * 42.0;
    vec3 dice = scatter(floor(lattice) + 100.0);
    float away = length(fract(lattice) - 0.25 - dice * 0.5);
    float twinkle = abs(fract(eyeForward.w * 0.25 + dice.y * 7.0) * 2.0 - 1.0);
    return (1.0 - smoothstep(0.02, 0.08 + 0.08 * dice.x * dice.x, away)) * (0.45 + 0.55 * twinkle);
}

void main()
{
    vec2 across = point * 2.0 - 1.0;
    vec3 ray = normalize(eyeForward.xyz + eyeRight.xyz * across.x + eyeUp.xyz * across.y);
    float above = clamp((distance(ray, down.xyz) - down.w) / height, 0.0, 1.0);
    float low = (1.0 - above) * (1.0 - above);

    vec3 color = mix(background.rgb, zenith.rgb, zenith.a * smoothstep(-0.5, 0.9, above));
    color = mix(color, horizon.rgb, horizon.a * low);
#ifdef STARRY
    color += vec3(1.0, 0.97, 0.85) * (star(ray) * skyFill.w * (1.0 - low));
#endif

    // Half a step of noise hides the bands of so slow a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(color + grain / 255.0, 1.0);
}
