"""The still pictures."""
