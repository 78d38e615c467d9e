namespace Porchlight.Engine;

/// <summary>Data that clones share with their template and do not copy: pictures, clips, state machines, tables.</summary>
public abstract class Asset;
