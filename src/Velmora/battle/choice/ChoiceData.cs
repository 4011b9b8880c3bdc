/// <summary>One card of a choice: a skill option of a hero. An option of grade 0 is a new-hero card, which brings
/// its hero into the battle.</summary>
public readonly record struct ChoiceData(HeroType heroType, string optionKey);
