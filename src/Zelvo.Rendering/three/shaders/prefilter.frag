// One mip level of the surroundings, blurred as a surface of the given roughness reflects them (GGX importance sampling).
in vec2 vUv;

uniform sampler2D uSource;
uniform float uRoughness;
uniform float uSourceTexelAngle;

out vec4 fragColor;

const float PI = 3.14159265;
const uint Samples = 96u;

vec3 Direction(vec2 uv)
{
    float phi = (uv.x - 0.5) * 2.0 * PI;
    float theta = uv.y * PI;
    return vec3(sin(theta) * sin(phi), cos(theta), sin(theta) * cos(phi));
}

vec2 LatLong(vec3 d)
{
    return vec2(atan(d.x, d.z) * (0.5 / PI) + 0.5, acos(clamp(d.y, -1.0, 1.0)) / PI);
}

float RadicalInverse(uint bits)
{
    bits = (bits << 16u) | (bits >> 16u);
    bits = ((bits & 0x55555555u) << 1u) | ((bits & 0xAAAAAAAAu) >> 1u);
    bits = ((bits & 0x33333333u) << 2u) | ((bits & 0xCCCCCCCCu) >> 2u);
    bits = ((bits & 0x0F0F0F0Fu) << 4u) | ((bits & 0xF0F0F0F0u) >> 4u);
    bits = ((bits & 0x00FF00FFu) << 8u) | ((bits & 0xFF00FF00u) >> 8u);
    return float(bits) * 2.3283064365386963e-10;
}

void main()
{
    vec3 n = Direction(vUv);
    if (uRoughness <= 0.0)
    {
        fragColor = vec4(textureLod(uSource, vUv, 0.0).rgb, 1.0);
        return;
    }
    vec3 up = abs(n.y) < 0.999 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0);
    vec3 tx = normalize(cross(up, n));
    vec3 ty = cross(n, tx);
    float a = uRoughness * uRoughness;
    vec3 sum = vec3(0.0);
    float weight = 0.0;
    for (uint i = 0u; i < Samples; i++)
    {
        vec2 xi = vec2(float(i) / float(Samples), RadicalInverse(i));
        float phi = 2.0 * PI * xi.x;
        float cosTheta = sqrt((1.0 - xi.y) / (1.0 + (a * a - 1.0) * xi.y));
        float sinTheta = sqrt(1.0 - cosTheta * cosTheta);
        vec3 h = tx * (sinTheta * cos(phi)) + ty * (sinTheta * sin(phi)) + n * cosTheta;
        vec3 l = 2.0 * dot(n, h) * h - n;
        float nl = dot(n, l);
        if (nl <= 0.0)
            continue;
        // Read a level whose texels cover about as much as this sample stands for, so that few samples do not speckle.
        float d = cosTheta * cosTheta * (a * a - 1.0) + 1.0;
        float pdf = a * a / (PI * d * d) / 4.0;
        float sampleAngle = 1.0 / (float(Samples) * pdf + 1e-4);
        float level = max(0.5 * log2(sampleAngle / uSourceTexelAngle) + 1.0, 0.0);
        sum += textureLod(uSource, LatLong(l), level).rgb * nl;
        weight += nl;
    }
    fragColor = vec4(sum / max(weight, 1e-4), 1.0);
}
