namespace Porchlight.Engine;

/// <summary>A number of particles let out together, some seconds into an emitter's cycle.</summary>
public readonly record struct Burst(int Count, float Time = 0);
