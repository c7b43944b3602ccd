// One direction of a separable Gaussian of nine taps, read as five filtered pairs, in the channels chosen.
in vec2 vUv;

uniform sampler2D uSource;
uniform vec2 uStep;
uniform vec4 uChannels;

out vec4 fragColor;

void main()
{
    vec4 centre = texture(uSource, vUv);
    vec4 sum = centre * 0.2270270;
    sum += (texture(uSource, vUv + uStep * 1.3846154) + texture(uSource, vUv - uStep * 1.3846154)) * 0.3162162;
    sum += (texture(uSource, vUv + uStep * 3.2307692) + texture(uSource, vUv - uStep * 3.2307692)) * 0.0702703;
    fragColor = mix(centre, sum, uChannels);
}
