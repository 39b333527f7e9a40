"""Synthesised sound: instruments, effects, speech and music."""
