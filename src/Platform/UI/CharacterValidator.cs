namespace Skyraid.Platform.UI;

/// <summary>Judges one character typed into a text field: returns the character to insert (the same or another), or '\0' to refuse it.</summary>
public delegate char CharacterValidator(string text, int index, char added);
