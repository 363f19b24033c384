#version 330
out vec4 result;

void main()
{
    result = vec4(gl_FragCoord.z, 0.0, 0.0, 1.0);
}
