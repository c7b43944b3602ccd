// One direction of a separable Gaussian of nine taps, read as five filtered pairs.
in vec2 vUv;

uniform sampler2D uSource;
uniform vec2 uStep;

out vec4 fragColor;

void main()
{
    vec4 sum = texture(uSource, vUv) * 0.2270270;
    sum += (texture(uSource, vUv + uStep * 1.3846154) + texture(uSource, vUv - uStep * 1.3846154)) * 0.3162162;
    sum += (texture(uSource, vUv + uStep * 3.2307692) + texture(uSource, vUv - uStep * 3.2307692)) * 0.0702703;
    fragColor = sum;
}
