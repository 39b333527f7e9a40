"""The videos. A film is a function from the time in seconds to the frame at that time, and a soundtrack."""
