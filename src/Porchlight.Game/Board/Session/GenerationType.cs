namespace Porchlight.Board;

/// <summary>The passes in which the colours of a new board are chosen.</summary>
public enum GenerationType { AllUnkonwn, EvenSlots, OddSlots, EvenFinal }
