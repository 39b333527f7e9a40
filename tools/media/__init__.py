"""Makes every picture, sound and video of the game."""
