namespace Porchlight.DialogueEngine;

/// <summary>Whether something comes or goes. Dialogue files hold the numbers.</summary>
public enum Movement { Show, Hide }
