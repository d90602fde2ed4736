using System.Numerics;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// The per-instance matrices of a frame in vertex buffers kept for the life of the renderer. Raylib's own
/// instanced draw creates a buffer, uploads, draws and deletes it on every call; here every batch's
/// matrices go up in one upload a frame and each batch draws from its stretch of the buffer. Three
/// buffers take turns so a frame never writes into one the driver may still be reading.
/// </summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    const int Turns = 3;
    const int MatrixBytes = 64;
    const int GlFloat = 0x1406;

    readonly uint[] buffers = new uint[Turns];
    readonly int[] capacities = new int[Turns];
    int turn;
    Matrix4x4[] staging = new Matrix4x4[512];
    int count;

    /// <summary>Starts a frame's matrices.</summary>
    public void Begin() => count = 0;

    /// <summary>Adds a batch's matrices (Raylib's convention), the index of the first.</summary>
    public int Append(Matrix4x4[] transforms, int n)
    {
        if (count + n > staging.Length) Array.Resize(ref staging, Math.Max(staging.Length * 2, count + n));
        int first = count;
        // GL reads a matrix attribute column by column; Raylib's matrices are stored row by row.
        for (int i = 0; i < n; i++) staging[count++] = Matrix4x4.Transpose(transforms[i]);
        return first;
    }

    /// <summary>Sends the frame's matrices to the GPU, into the next buffer in turn.</summary>
    public void Upload()
    {
        if (count == 0) return;
        turn = (turn + 1) % Turns;
        if (capacities[turn] < count)
        {
            if (buffers[turn] != 0) Rlgl.UnloadVertexBuffer(buffers[turn]);
            int capacity = Math.Max(count, staging.Length);
            buffers[turn] = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
            capacities[turn] = capacity;
        }
        fixed (Matrix4x4* data = staging)
            Rlgl.UpdateVertexBuffer(buffers[turn], data, count * MatrixBytes, 0);
    }

    /// <summary>Draws <paramref name="n"/> copies of the mesh from the matrices at <paramref name="first"/>, with the shader already bound.</summary>
    public void Draw(Mesh mesh, int instanceLocation, int first, int n)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffers[turn]);
        for (int k = 0; k < 4; k++)
        {
            uint at = (uint)(instanceLocation + k);
            Rlgl.EnableVertexAttribute(at);
            Rlgl.SetVertexAttribute(at, 4, GlFloat, false, MatrixBytes, first * MatrixBytes + k * 16);
            Rlgl.SetVertexAttributeDivisor(at, 1);
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, n);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, n);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    public void Dispose()
    {
        for (int i = 0; i < Turns; i++)
            if (buffers[i] != 0) Rlgl.UnloadVertexBuffer(buffers[i]);
    }
}
